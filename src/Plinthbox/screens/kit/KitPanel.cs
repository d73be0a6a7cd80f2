using Plinthbox.Engine;

namespace Plinthbox.Kit;

/// <summary>
/// A built panel: its root, which holds the content, the rounded face drawn under the content
/// and the shadow under the face, if it has one.
/// </summary>
public sealed record KitPanel(SceneObject Root, Image Face, Image? Shadow);
