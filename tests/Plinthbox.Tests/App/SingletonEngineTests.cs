/*
 * Checks where SingletonEngine finds or makes its component. A component already in a loaded scene
 * is used in place; otherwise one is added to an object named HolderName in the persistent scene,
 * which the singleton types share. The remembered instance must be dropped when its component, its
 * scene or its host goes, so each of those tests asks for Instance again afterwards.
 */
using Plinthbox.Engine;

namespace Plinthbox.Tests.App;

public class SingletonEngineTests : AppTestHost
{
    private sealed class PlacedService : SingletonEngine<PlacedService>
    {
        public int value;
    }

    private sealed class OtherService : SingletonEngine<OtherService>;

    private const string SceneName = "ServiceScene";

    /// <summary>
    /// The value 7 marks the placed component: a freshly made one would hold 0. With activeHolder
    /// false, the lookup has to find a component on an inactive object.
    /// </summary>
    private void RegisterScene(bool activeHolder = true) =>
        Host.Scenes.Register(SceneName, _ =>
        {
            var holder = new SceneObject("Services");
            holder.AddComponent<PlacedService>().value = 7;
            holder.SetActive(activeHolder);
        });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_component_placed_in_a_loaded_scene_is_used_where_it_is(bool activeHolder)
    {
        RegisterScene(activeHolder);
        Host.Scenes.LoadNow(SceneName);

        var service = PlacedService.Instance;

        Assert.Equal(7, service.value);
        Assert.Equal("Services", service.Owner.Name);
        Assert.Equal(SceneName, service.Owner.Scene.Name);
        Assert.Same(service, PlacedService.Instance);
        Assert.Null(Host.Scenes.FindRoot(PlacedService.HolderName));
    }

    [Fact]
    public void Without_a_placed_component_every_singleton_lives_on_the_one_persistent_holder()
    {
        var placed = PlacedService.Instance;
        var other = OtherService.Instance;

        Assert.Equal(PlacedService.HolderName, placed.Owner.Name);
        Assert.Same(placed.Owner, other.Owner);
        Assert.Same(Host.Scenes.PersistentScene, placed.Owner.Scene);
        Assert.Same(placed, PlacedService.Instance);
    }

    [Fact]
    public void An_existing_holder_object_gets_the_component_and_is_kept_across_scenes()
    {
        // Here the holder belongs to an ordinary scene. It has to move to the persistent scene
        // when the component is added, or the unload below would destroy the service with it.
        Host.Scenes.Register(SceneName, _ => new SceneObject(PlacedService.HolderName));
        Host.Scenes.LoadNow(SceneName);

        var service = PlacedService.Instance;

        Assert.Equal(PlacedService.HolderName, service.Owner.Name);
        Assert.Same(Host.Scenes.PersistentScene, service.Owner.Scene);
        Host.Scenes.Unload(SceneName);
        Assert.False(service.IsDestroyed);
    }

    [Fact]
    public void After_its_scene_is_unloaded_a_fresh_blank_component_is_made_on_the_holder()
    {
        RegisterScene();
        Host.Scenes.LoadNow(SceneName);
        var placed = PlacedService.Instance;

        Host.Scenes.Unload(SceneName);
        var fresh = PlacedService.Instance;

        Assert.True(placed.IsDestroyed);
        Assert.NotSame(placed, fresh);
        Assert.Equal(0, fresh.value);
        Assert.Equal(PlacedService.HolderName, fresh.Owner.Name);
        Assert.Same(Host.Scenes.PersistentScene, fresh.Owner.Scene);
    }

    [Fact]
    public void Destroying_the_component_drops_the_record()
    {
        var first = PlacedService.Instance;
        // No frame runs between this and the next access, so the record has to be given up at
        // once.
        Component.Destroy(first);

        var second = PlacedService.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }

    [Fact]
    public void A_new_host_does_not_see_the_previous_host_instance()
    {
        var first = PlacedService.Instance;
        // Creating a host is enough to replace the current one; the lookup must then ignore the
        // instance remembered from the earlier host.
        _ = new HeadlessHost(new HostOptions { DataPath = DataPath });

        var second = PlacedService.Instance;

        Assert.NotSame(first, second);
        Assert.False(second.IsDestroyed);
    }
}
