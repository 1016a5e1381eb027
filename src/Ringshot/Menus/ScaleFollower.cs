using Ringshot.Engine.Scenes;

namespace Ringshot.Menus;

/// <summary>Keeps another widget at this object's scale, so that a backdrop grows and shrinks with what it backs.</summary>
public sealed class ScaleFollower : Component
{
    public SceneObject? follower;

    protected override void Update()
    {
        if (follower is not null && follower.LocalScale != Owner.LocalScale) follower.LocalScale = Owner.LocalScale;
    }
}
