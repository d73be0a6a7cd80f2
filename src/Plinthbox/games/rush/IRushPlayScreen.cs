using Plinthbox.Engine;

namespace Plinthbox;

/// <summary>What the Rush rules ask of their play screen; everything else reaches it through the rules' events.</summary>
public interface IRushPlayScreen
{
    /// <summary>Shows the board the rules have just set up.</summary>
    void Init();

    /// <summary>Runs the hall's free-prop offer on a random block.</summary>
    void ForceProps(int propsIndex);

    Sprite GetRushNumItemSprite(int index);

    Color GetRushNumItemColor(int index);

    /// <summary>Takes a block view back for reuse.</summary>
    void RecycleRushNumItem(Component item);
}
