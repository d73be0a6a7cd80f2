using Plinthbox.Engine;

namespace Plinthbox.Bench.Engine;

/// <summary>A per-frame component of the kind the game has a few of: it turns its object a little every frame.</summary>
public sealed class Spinner : Component
{
    protected internal override void OnUpdate() => Transform.LocalRotationZ += 90f * GameTime.DeltaTime;
}
