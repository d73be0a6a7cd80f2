using System.Numerics;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The three coin piles shown beside an amount: small up to 99, medium up to 299, large from 300.</summary>
public static class CoinSprites
{
    public static readonly Sprite Small = new("coin_small", ShapeKind.Circle, new Vector2(44, 44)) { Tint = Palette.CoinGold };
    public static readonly Sprite Medium = new("coin_medium", ShapeKind.Circle, new Vector2(52, 52)) { Tint = Palette.CoinGold };
    public static readonly Sprite Large = new("coin_large", ShapeKind.Star, new Vector2(60, 60)) { Tint = Palette.CoinGold, Points = 8 };
}
