using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>A built list row: icon, title and subtitle on the left, and an empty slot on the right for a button, toggle or amount.</summary>
public sealed record KitListRow(SceneObject Root, Image Face, KitIcon? Icon, Text Title, Text? Subtitle, SceneObject Slot);
