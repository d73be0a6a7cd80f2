using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The achievement page's template: the shared list frame with one row template "item".</summary>
public static class UIDAchiveView
{
    public const string TITLE = "AWARDS";

    public static SceneObject Build(SceneObject? parent)
    {
        var list = MetaListView.Build(parent, nameof(UIDAchive), TITLE, Glyph.Trophy, out var root);
        GoalRowView.Build(list, Glyph.Trophy);
        return root;
    }
}
