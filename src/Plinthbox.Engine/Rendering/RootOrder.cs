namespace Plinthbox.Engine;

/// <summary>All roots of the loaded scenes in drawing order: by sorting order, then scene, then creation.</summary>
internal static class RootOrder
{
    public static void Fill(SceneManager scenes, List<SceneObject> roots)
    {
        roots.Clear();
        foreach (var scene in scenes.LoadedScenes)
            foreach (var r in scene.Roots)
                roots.Add(r);
        // Insertion sort: stable, and allocation-free for the few roots a game has.
        for (var i = 1; i < roots.Count; i++)
        {
            var item = roots[i];
            var j = i - 1;
            while (j >= 0 && roots[j].SortingOrder > item.SortingOrder)
            {
                roots[j + 1] = roots[j];
                j--;
            }
            roots[j + 1] = item;
        }
    }
}
