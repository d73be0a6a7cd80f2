using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

/// <summary>The task page's template: the shared list frame with one row template "item".</summary>
public static class UIDTaskView
{
    public const string TITLE = "TASKS";

    public static SceneObject Build(SceneObject? parent)
    {
        var list = MetaListView.Build(parent, nameof(UIDTask), TITLE, Glyph.TaskList, out var root);
        GoalRowView.Build(list, Glyph.TaskList);
        return root;
    }
}
