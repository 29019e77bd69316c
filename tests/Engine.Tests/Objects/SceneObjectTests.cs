/*
 * Checks the object tree: placement through parents, cloning, and searches for components.
 * Placement tests load an empty scene, build objects in it and compare world positions through
 * AssertNear, often reading a placement once before changing it, so that a result remembered from
 * earlier would show up as wrong. The cloning test builds its template outside a scene and uses
 * Linker to see which references are copied, redirected or kept.
 */
using System.Numerics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Tests.Objects;

public sealed class SceneObjectTests : IDisposable
{
    private readonly TestRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Reparenting_keeps_the_world_placement_and_detaching_too()
    {
        var scene = game.Load("S", _ => { });
        var parent = scene.CreateObject("parent");
        parent.Transform.LocalPosition = new Vector3(2f, 1f, 3f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var child = scene.CreateObject("child");
        child.Transform.LocalPosition = new Vector3(4f, 5f, 0f);

        child.Transform.SetParent(parent.Transform);
        AssertNear(new Vector3(4f, 5f, 0f), child.Transform.Position);
        // The local position undoes the parent's offset and then its scale: (4 - 2) / 2 = 1, (5 -
        // 1) / 2 = 2 and (0 - 3) / 1 = -3.
        AssertNear(new Vector3(1f, 2f, -3f), child.Transform.LocalPosition);

        // Moving the parent carries the child from X 4 to 5. Detaching must keep that new place,
        // and the child becomes a root of the scene.
        parent.Transform.LocalPosition += Vector3.UnitX;
        child.Transform.SetParent(null);
        AssertNear(new Vector3(5f, 5f, 0f), child.Transform.Position);
        Assert.Contains(child, scene.Roots);
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_x()
    {
        var item = game.Load("S", _ => { }).CreateObject("figure");
        item.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        // The tolerance is wider here because the sine and cosine of a half turn are not exact in
        // floats.
        AssertNear(new Vector3(-1f, 2f, 0f), item.Transform.TransformPoint(new Vector3(1f, 2f, 0f)), 1e-4f);
    }

    [Fact]
    public void A_placement_read_before_a_turn_a_scale_or_a_move_follows_each()
    {
        var item = game.Load("S", _ => { }).CreateObject("figure");
        // This first read matters: it gives the transform a chance to keep a computed placement,
        // which each change below must then replace.
        AssertNear(new Vector3(1f, 2f, 0f), item.Transform.TransformPoint(new Vector3(1f, 2f, 0f)));

        item.Transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        AssertNear(new Vector3(-1f, 2f, 0f), item.Transform.TransformPoint(new Vector3(1f, 2f, 0f)), 1e-4f);

        item.Transform.LocalScale = new Vector3(2f, 3f, 1f);
        // Scale applies before the turn: (1, 2) becomes (2, 6), and the half turn makes it (-2,
        // 6). The move below then adds 5 to X and gives (3, 6).
        AssertNear(new Vector3(-2f, 6f, 0f), item.Transform.TransformPoint(new Vector3(1f, 2f, 0f)), 1e-4f);

        item.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        AssertNear(new Vector3(3f, 6f, 0f), item.Transform.TransformPoint(new Vector3(1f, 2f, 0f)), 1e-4f);
    }

    [Fact]
    public void A_child_read_before_its_parents_move_follows_it_and_its_new_parent()
    {
        var scene = game.Load("S", _ => { });
        var (board, other, middle, piece) = (scene.CreateObject("board"), scene.CreateObject("other"), scene.CreateObject("middle"), scene.CreateObject("piece"));
        // With keepWorld off the child keeps its local values and takes on the new parent's
        // placement, so the expected positions follow from the local ones alone.
        middle.Transform.SetParent(board.Transform, keepWorld: false);
        piece.Transform.SetParent(middle.Transform, keepWorld: false);
        piece.Transform.LocalPosition = Vector3.UnitX;
        AssertNear(Vector3.UnitX, piece.Transform.Position);

        board.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        AssertNear(new Vector3(1f, 3f, 0f), piece.Transform.Position);
        // The board's scale doubles the piece's offset to 2 but leaves the board's own height of 3
        // alone. The change has to reach the piece through the middle object.
        board.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        AssertNear(new Vector3(2f, 3f, 0f), piece.Transform.Position);

        other.Transform.LocalPosition = new Vector3(0f, -1f, 0f);
        // Only the middle object gets a new parent, yet the piece below it must drop the old
        // board's scale and height too, giving (1, -1).
        middle.Transform.SetParent(other.Transform, keepWorld: false);
        AssertNear(new Vector3(1f, -1f, 0f), piece.Transform.Position);
    }

    [Fact]
    public void A_clone_copies_children_and_components_and_points_inner_references_at_the_copies()
    {
        var template = new SceneObject("lamp") { Tag = "Light" };
        var glow = new SceneObject("glow");
        glow.Transform.SetParent(template.Transform, keepWorld: false);
        glow.AddComponent<SpriteRenderer>().SortingOrder = 4;
        var linker = template.AddComponent<Linker>();
        linker.target = glow;
        linker.names = ["a"];
        // This object is not part of the template's tree, so the copy must go on pointing at the
        // same one, while the reference to glow has to move to the copied glow.
        linker.outside = new SceneObject("outside");

        game.Load("S", _ => { });
        var copy = game.Runtime.Instantiate(template);
        var copyLinker = copy.GetComponent<Linker>()!;
        var copyGlow = copy.Transform.Find("glow")!.SceneObject;

        Assert.Equal(("lamp", "Light"), (copy.Name, copy.Tag));
        Assert.Same(copyGlow, copyLinker.target);
        Assert.Same(linker.outside, copyLinker.outside);
        // The list is copied, not shared, so changing the names on a clone leaves the template
        // alone.
        Assert.NotSame(linker.names, copyLinker.names);
        Assert.Equal(4, copyGlow.GetComponent<SpriteRenderer>()!.SortingOrder);
        // Awake runs once on the copy and not at all on the template, which was never placed in a
        // scene and so serves purely as a pattern.
        Assert.Equal(1, copyLinker.awakeCount);
        Assert.Equal(0, linker.awakeCount);
    }

    [Fact]
    public void Components_are_found_on_the_object_or_its_active_children()
    {
        var scene = game.Load("S", _ => { });
        var root = scene.CreateObject("root");
        var hidden = scene.CreateObject("hidden", root.Transform);
        hidden.AddComponent<SpriteRenderer>();
        hidden.SetActive(false);
        // An inactive child is passed over unless the caller asks for it, and the runtime's search
        // by name skips it as well.
        Assert.Null(root.GetComponentInChildren<SpriteRenderer>());
        Assert.NotNull(root.GetComponentInChildren<SpriteRenderer>(includeInactive: true));
        Assert.Null(game.Runtime.Find("hidden"));
    }

    /// <summary>
    /// Compares by distance, since float arithmetic through several transforms rarely lands
    /// exactly; on failure both points are printed.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-5f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Holds one field for each case of cloning: a reference inside the tree, one outside it and a
    /// list. The counter shows how often Awake has run.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public SceneObject? target;
        public SceneObject? outside;
        public List<string> names = [];
        public int awakeCount;

        protected internal override void Awake() => awakeCount++;
    }
}
