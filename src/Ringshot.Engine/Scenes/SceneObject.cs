using System.Numerics;

namespace Ringshot.Engine.Scenes;

/// <summary>
/// A thing in a scene: name, tag, layer, active flag, parent and transform, and the components that
/// give it behaviour. Positions and rotations are kept local to the parent; the world values are derived.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = [];
    private readonly List<SceneObject> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3? localEulerHint = Vector3.Zero;
    private Vector3 localScale = Vector3.One;
    private bool activeSelf = true;
    private bool activeInHierarchy;
    private string name;
    private bool stationary;

    // The world transform, worked out when first asked for after a change here or above.
    private bool matrixDirty = true;
    private bool rotationDirty = true;
    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;

    internal SceneObject(Scene scene, string name, SceneObject? parent, int serial)
    {
        Scene = scene;
        this.name = name;
        Serial = serial;
        Parent = parent;
        parent?.children.Add(this);
        activeInHierarchy = parent?.activeInHierarchy ?? true;
    }

    public Scene Scene { get; }
    public string Name
    {
        get => name;
        set
        {
            if (name == value) return;
            var old = name;
            name = value;
            Scene.Renamed(this, old);
        }
    }

    /// <summary>Its place in the scene's order of creation.</summary>
    internal int Serial { get; }

    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public SceneObject? Parent { get; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy => activeInHierarchy;

    public void SetActive(bool active)
    {
        if (activeSelf == active) return;
        activeSelf = active;
        SpreadActiveness();
        Scene.RefreshLiveness(this);
    }

    private void SpreadActiveness()
    {
        activeInHierarchy = activeSelf && (Parent?.activeInHierarchy ?? true);
        foreach (var child in children) child.SpreadActiveness();
    }

    /// <summary>
    /// Stays where it was put: from now on the object is neither moved nor resized, though it may still turn
    /// about its own origin, as a swaying tree does, which keeps it within the same sphere about that origin.
    /// Renderers may then keep where it is instead of looking every frame. Moving one anyway is allowed: it
    /// advances <see cref="Scene.StationaryVersion"/>, and whoever keeps places looks again.
    /// </summary>
    public bool Stationary
    {
        get => stationary;
        set
        {
            if (stationary == value) return;
            stationary = value;
            Scene.StationaryChanged();
        }
    }

    /// <summary>Changes whenever the world transform may have changed; lets others cache what they derive from it.</summary>
    public int TransformStamp { get; private set; }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set { localPosition = value; MarkMoved(placeChanged: true); }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set { localRotation = Quaternion.Normalize(value); localEulerHint = null; MarkMoved(placeChanged: false); }
    }

    /// <summary>Local orientation as Euler angles in degrees; the angles last written are read back as written.</summary>
    public Vector3 LocalEulerAngles
    {
        get => localEulerHint ?? EulerAngles.FromQuaternion(localRotation);
        set { localRotation = EulerAngles.ToQuaternion(value); localEulerHint = value; MarkMoved(placeChanged: false); }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set { localScale = value; MarkMoved(placeChanged: true); }
    }

    /// <summary>World position.</summary>
    public Vector3 Position
    {
        get => Parent is null ? localPosition : WorldMatrix.Translation;
        set
        {
            if (Parent is null) { LocalPosition = value; return; }
            Matrix4x4.Invert(Parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    /// <summary>World orientation.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return localRotation;
            if (rotationDirty)
            {
                worldRotation = Quaternion.Normalize(Parent.Rotation * localRotation);
                rotationDirty = false;
            }
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>Local to world, in System.Numerics' row-vector convention (scale, then rotation, then translation).</summary>
    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);

    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (matrixDirty)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                matrixDirty = false;
            }
            return worldMatrix;
        }
    }

    /// <summary>Scale of the object in the world, assuming no shear (enough for the game's hierarchies).</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    /// <summary>
    /// This object and everything below it must work out their world transform again. A turn moves nothing
    /// but the children that stand away from the object's origin.
    /// </summary>
    private void MarkMoved(bool placeChanged)
    {
        TransformStamp++;
        matrixDirty = true;
        rotationDirty = true;
        if (stationary && placeChanged) Scene.StationaryChanged();
        foreach (var child in children) child.MarkMoved(placeChanged || child.localPosition != Vector3.Zero);
    }

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.OnComponentAdded(component);
        return component;
    }

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// <summary>The first component of the type on this object or any descendant, depth first, active or not.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>() is { } found) return found;
        return null;
    }

    public SceneObject? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name) return child;
            if (child.FindChild(name) is { } deeper) return deeper;
        }
        return null;
    }

    public override string ToString() => Name;
}
