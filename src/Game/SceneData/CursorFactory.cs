using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.SceneData;

/// <summary>The painted cursor of a level scene, moving over <c>surface</c> (the board's tap collider).</summary>
public static class CursorFactory
{
    public static MouseAnimation Build(Scene scene, BoxCollider3D? surface)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var holder = scene.CreateObject("MouseAnimation");
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = CursorClips.Frame(MouseAnimation.Common, 0);
        renderer.SortingOrder = CursorClips.SortingOrder;
        var cursor = holder.AddComponent<MouseAnimation>();
        cursor.sr = renderer;
        cursor.animationDic = CursorClips.CreateSet();
        cursor.mouseCollider = surface;

        // The cursor switches itself off when the scene starts; the level scene is one that wants it back at once.
        scene.CreateObject("Cursor On").AddComponent<ActiveTrigger>().target = holder;
        return cursor;
    }
}
