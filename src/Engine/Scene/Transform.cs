using System.Numerics;

namespace Roadfold.Engine.Scene;

/// <summary>
/// Placement of a scene object relative to its parent: position (with z as depth), Euler rotation in degrees
/// (applied Z, then X, then Y) and scale. World values are derived from the parent chain on demand.
/// </summary>
public sealed class Transform
{
    private readonly List<Transform> children = [];
    private Matrix4x4 scaleTurn = Matrix4x4.Identity;
    private bool scaleTurnStale;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldStale = true;

    // How many times the world placement was worked out, and the parent's count when this one last was.
    private long worldWorkedOut;
    private long parentWorldSeen;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            worldStale = true;
        }
    }

    public Vector3 LocalEulerAngles
    {
        get;
        set
        {
            field = value;
            scaleTurnStale = true;
            worldStale = true;
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            scaleTurnStale = true;
            worldStale = true;
        }
    } = Vector3.One;

    /// <summary>Scale, then rotation, then translation. Every world placement and every drawn picture asks for it each frame, so the scale and turn are kept until they change.</summary>
    public Matrix4x4 LocalMatrix
    {
        get
        {
            if (scaleTurnStale)
            {
                scaleTurn = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(EulerToQuaternion(LocalEulerAngles));
                scaleTurnStale = false;
            }

            // Translating after an affine matrix only fills its last row.
            var local = scaleTurn;
            local.Translation = LocalPosition;
            return local;
        }
    }

    /// <summary>
    /// The world placement, kept between reads: worked out again when this transform's own values change, when it
    /// changes parent, or when its parent's world placement has been worked out again since (a thousand pictures
    /// under one board each read theirs every frame).
    /// </summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            if (Parent is null)
            {
                if (worldStale)
                {
                    Keep(LocalMatrix);
                }

                return world;
            }

            var parentWorld = Parent.WorldMatrix;
            if (worldStale || parentWorldSeen != Parent.worldWorkedOut)
            {
                Keep(LocalMatrix * parentWorld);
                parentWorldSeen = Parent.worldWorkedOut;
            }

            return world;
        }
    }

    public Vector3 Position
    {
        get => Parent is null ? LocalPosition : Vector3.Transform(LocalPosition, Parent.WorldMatrix);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Inverse(Parent.WorldMatrix));
    }

    /// <summary>World scale, ignoring any shear a rotated parent may add.</summary>
    public Vector3 LossyScale => Parent is null ? LocalScale : LocalScale * Parent.LossyScale;

    public Quaternion Rotation =>
        Parent is null ? EulerToQuaternion(LocalEulerAngles) : EulerToQuaternion(LocalEulerAngles) * Parent.Rotation;

    public Vector3 EulerAngles
    {
        get => QuaternionToEuler(Rotation);
        set => LocalEulerAngles = Parent is null
            ? value
            : QuaternionToEuler(EulerToQuaternion(value) * Quaternion.Inverse(Parent.Rotation));
    }

    public int ChildCount => children.Count;

    public Transform GetChild(int index) => children[index];

    /// <summary>Re-parents this transform; with <paramref name="keepWorld"/> the world placement stays as it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"'{SceneObject.Name}' cannot become a child of its own descendant.");
            }
        }

        var world = WorldMatrix;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        worldStale = true;
        if (keepWorld)
        {
            var local = parent is null ? world : world * Inverse(parent.WorldMatrix);
            if (Matrix4x4.Decompose(local, out var scale, out var rotation, out var translation))
            {
                LocalScale = scale;
                LocalEulerAngles = QuaternionToEuler(rotation);
            }

            LocalPosition = translation;
        }

        SceneObject.OnParentChanged();
    }

    /// <summary>Detaches every child, keeping their world placement.</summary>
    public void DetachChildren()
    {
        foreach (var child in children.ToArray())
        {
            child.SetParent(null);
        }
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.SceneObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, WorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, Inverse(WorldMatrix));

    public int GetSiblingIndex() => Parent?.children.IndexOf(this) ?? SceneObject.Scene?.Roots.ToList().IndexOf(SceneObject) ?? 0;

    /// <summary>Moves this transform among its siblings; UI controls draw and hit-test in sibling order.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            return;
        }

        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
    }

    public static Quaternion EulerToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(Radians(degrees.Y), Radians(degrees.X), Radians(degrees.Z));

    public static Vector3 QuaternionToEuler(Quaternion q)
    {
        // Inverse of yaw (Y) * pitch (X) * roll (Z), the order EulerToQuaternion builds.
        var sinPitch = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Normalize(Degrees(pitch)), Normalize(Degrees(yaw)), Normalize(Degrees(roll)));
    }

    private void Keep(Matrix4x4 worked)
    {
        world = worked;
        worldStale = false;
        worldWorkedOut++;
    }

    private static float Radians(float degrees) => degrees * MathF.PI / 180f;

    private static float Degrees(float radians) => radians * 180f / MathF.PI;

    private static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        if (d < 0f)
        {
            d += 360f;
        }

        return MathF.Abs(d - 360f) < 1e-3f || MathF.Abs(d) < 1e-3f ? 0f : d;
    }

    private static Matrix4x4 Inverse(Matrix4x4 m) => Matrix4x4.Invert(m, out var inverse) ? inverse : Matrix4x4.Identity;
}
