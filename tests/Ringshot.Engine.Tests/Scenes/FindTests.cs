/*
 * Checks that Scene.Find returns the earliest created object currently bearing a name, and null
 * when none does, while objects are renamed back and forth.
 */
using SceneT = Ringshot.Engine.Scenes.Scene;

namespace Ringshot.Engine.Tests.Scenes;

public class FindTests
{
    [Fact]
    public void FindGivesTheFirstObjectOfTheNameInCreationOrderThroughRenames()
    {
        var scene = new SceneT("test");
        var first = scene.CreateObject("ring");
        var second = scene.CreateObject("ring", first);
        var other = scene.CreateObject("ball");
        Assert.Same(first, scene.Find("ring"));
        Assert.Null(scene.Find("wall"));

        first.Name = "old ring";
        // With first renamed, the next "ring" in creation order answers, even though it is a child
        // of first.
        Assert.Same(second, scene.Find("ring"));
        Assert.Same(first, scene.Find("old ring"));

        // A later object renamed to a taken name does not come first; an earlier one does.
        other.Name = "ring";
        Assert.Same(second, scene.Find("ring"));
        first.Name = "ring";
        Assert.Same(first, scene.Find("ring"));
        Assert.Null(scene.Find("old ring"));
        Assert.Null(scene.Find("ball"));
    }
}
