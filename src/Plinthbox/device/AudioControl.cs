namespace Plinthbox;

/// <summary>The sound player the game uses.</summary>
public sealed class AudioControl : AudioManager
{
}
