namespace Plinthbox.Engine;

/// <summary>All roots of the loaded scenes in drawing order: by sorting order, then scene, then creation.</summary>
internal static class RootOrder
{
    public static void Fill(SceneManager scenes, List<SceneObject> roots)
    {
        roots.Clear();
        // Indexed loops: enumerating the read-only lists would box an enumerator every frame.
        var loaded = scenes.LoadedScenes;
        for (var s = 0; s < loaded.Count; s++)
        {
            var sceneRoots = loaded[s].Roots;
            for (var i = 0; i < sceneRoots.Count; i++) roots.Add(sceneRoots[i]);
        }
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
