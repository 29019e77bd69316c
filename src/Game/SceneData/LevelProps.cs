using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Play;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.SceneData;

/// <summary>
/// The props every level script names, made one way for all levels: placeholders the dressing copies, the scene
/// copy of a locked block that vanishes in a burst, socket lamps, glows in front of a laid piece, collectible
/// pictures that pop up before they fly, and small flocks of pictures stepped through by an object flip-book.
/// </summary>
internal static class LevelProps
{
    /// <summary>Effects draw over the board's blocks and the figure.</summary>
    public const int EffectOrder = 14;

    /// <summary>The order of a glow in front of a laid piece, until the script puts it at the piece's own.</summary>
    public const int GlowOrder = 9;

    /// <summary>Longer than the figure's surprise, so that the disappear requests it makes all fall within it.</summary>
    public const float VanishLength = 1.6f;

    public const int FlockFrames = 8;

    private static readonly Vector2 LampSize = new(0.42f, 0.84f);

    /// <summary>
    /// The goal's column of light, standing on the level's end once the board has loaded (<see cref="GoalBeacon"/>)
    /// and breathing gently, so that every board shows where its road leads.
    /// </summary>
    public static GoalBeacon GoalLight(Scene scene)
    {
        var sprite = new Sprite(TutorialSprites.Beacon(0), TutorialSprites.BeaconSize, new Vector2(0.5f, 0f));
        var light = ScenePictures.Picture(scene, "Goal Light", null, sprite, Vector3.Zero, DrawOrder.FigureOrder + 1).SceneObject;
        var breathe = ScenePictures.Fade("Breathe", 2.4f, (0f, 0.7f), (1.2f, 1f), (2.4f, 0.7f));
        breathe.WrapMode = Engine.Animation.AnimationWrapMode.Loop;
        ScenePictures.PlayWhenShown(light, breathe);
        light.SetActive(false);
        var goal = scene.CreateObject("Goal").AddComponent<GoalBeacon>();
        goal.beacon = light;
        return goal;
    }

    /// <summary>A picture the dressing copies; never shown itself.</summary>
    public static SceneObject Placeholder(Scene scene, string name, Sprite sprite)
    {
        var placeholder = ScenePictures.Picture(scene, name, null, sprite, Vector3.Zero, 0).SceneObject;
        placeholder.SetActive(false);
        return placeholder;
    }

    /// <summary>The shimmer a piece's door overlay shows.</summary>
    public static SceneObject DoorPlaceholder(Scene scene, string name) =>
        Placeholder(scene, name, Sprite.Centered(TutorialSprites.Shine, IsoCell.BlockSize.X, IsoCell.BlockSize.Y));

    /// <summary>
    /// A locked block of <paramref name="type"/> on <paramref name="cell"/> and <paramref name="layer"/> as the player
    /// sees it, in the light the board is lit by, still until it vanishes in a burst of light.
    /// </summary>
    public static SceneObject Origin(Scene scene, string name, GridCell cell, int layer, int type)
    {
        var light = LevelScene.Components<GraphManager>(scene).FirstOrDefault()?.palette;
        return Origin(scene, name, cell, BlockSprites.For(type, layer, light));
    }

    /// <summary>The same vanishing copy (<see cref="Origin(Scene, string, GridCell, int, int)"/>) of a picture that is not a block's, on <paramref name="cell"/>.</summary>
    public static SceneObject Origin(Scene scene, string name, GridCell cell, Sprite sprite)
    {
        var at = BoardPoints.At(BoardPoints.Point(cell), depthShift: -1.001f);
        var origin = ScenePictures.Picture(scene, name, null, sprite, at, DrawOrder.FigureOrder).SceneObject;
        var burst = ScenePictures.Picture(scene, "Burst", origin.Transform, TutorialSprites.Centered(TutorialSprites.Puff, TutorialSprites.PuffSize), at with { Z = at.Z - 0.01f }, DrawOrder.FigureOrder + 1);
        burst.Color = Color.White.WithAlpha(0f);
        burst.SceneObject.SetActive(false);

        var vanish = new AnimationClip("Vanish", VanishLength);
        vanish.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (VanishLength, 0f)));
        vanish.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 1f), (VanishLength, 1.12f)));
        vanish.Tracks.Add(new AlphaTrack("Burst", (0f, 0f), (0.3f, 1f), (VanishLength, 0f)));
        vanish.Tracks.Add(ScenePictures.Scale("Burst", (0f, 0.5f), (VanishLength, 1.5f)));
        ScenePictures.PlayWhenShown(origin, vanish).PlayAutomatically = false;
        return origin;
    }

    /// <summary>A soft glow over <paramref name="at"/>, hidden until a script shows it.</summary>
    public static SceneObject Glow(Scene scene, string name, Vector2 at, int order)
    {
        var glow = ScenePictures.Picture(scene, name, null, TutorialSprites.Centered(TutorialSprites.Glow, TutorialSprites.GlowSize), BoardPoints.At(at, depthShift: 0.01f), order).SceneObject;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>An unlit lamp standing at <paramref name="foot"/>, and its lit glass over it in a halo: the lit object, hidden until a script shows it.</summary>
    public static SceneObject Lamp(Scene scene, string name, Vector3 foot)
    {
        LampPost(scene, name + " Post", foot);
        var lit = ScenePictures.Picture(scene, name, null, null, foot with { Z = foot.Z - 0.01f }, DrawOrder.FigureOrder + 2);
        lit.SceneObject.AddComponent<AudioSource>().PlayOnAwake = false;
        var play = lit.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = lit;
        play.sprites = [.. LampFrames(dimming: false)];
        play.duration = 1.5f;
        play.playing = true;
        play.audioClip = Sounds.LampOn;
        ScenePictures.LampHalo(scene, lit.Transform, foot + new Vector3(0f, LampSize.Y * 0.8f, 0.005f), DrawOrder.FigureOrder + 1);
        lit.SceneObject.SetActive(false);
        return lit.SceneObject;
    }

    /// <summary>A picture flip-book over <paramref name="frames"/> at <paramref name="at"/>, looping while it plays (a gear, a fountain).</summary>
    public static SpriteSequencePlay Loop(Scene scene, string name, Sprite?[] frames, float duration, Vector3 at, int order) =>
        Book(scene, name, frames, duration, at, order, frames.FirstOrDefault());

    /// <summary>
    /// A door's two flip-books over its foot <paramref name="at"/>: the opening one and the shutting one (drawn just
    /// in front), each holding its last frame; <paramref name="frames"/> gives the shutting (true) or opening frames.
    /// </summary>
    public static (SpriteSequencePlay Open, SpriteSequencePlay Shut) DoorBooks(Scene scene, string name, Vector3 at, int order, Func<bool, Sprite?[]> frames, float swing)
    {
        ArgumentNullException.ThrowIfNull(frames);
        var open = Book(scene, name + " Open", frames(false), swing, at, order, first: null);
        var shut = Book(scene, name + " Shut", frames(true), swing, at with { Z = at.Z - 0.001f }, order, first: null);
        open.noCycle = true;
        shut.noCycle = true;
        return (open, shut);
    }

    /// <summary>A socket's lamp (<see cref="Lamp"/>), standing on the near corner of the top of <paramref name="socket"/>.</summary>
    public static SceneObject SocketLamp(Scene scene, string name, GridCell socket) =>
        Lamp(scene, name, new Vector3(BoardPoints.Top(socket) + new Vector2(0.3f, -0.12f), -2f));

    /// <summary>A <see cref="SocketLamp"/> named "NAME Lamp" for each socket, in the order given: the script's lamp order.</summary>
    public static List<SceneObject> SocketLamps(Scene scene, (string Name, GridCell Socket, GridCell Place)[] sockets) =>
        [.. sockets.Select(s => SocketLamp(scene, s.Name + " Lamp", s.Socket))];

    /// <summary>A <see cref="Glow"/> named "NAME Glow" over the place of each socket's piece, in the lamps' order.</summary>
    public static List<SceneObject> PlaceGlows(Scene scene, (string Name, GridCell Socket, GridCell Place)[] sockets) =>
        [.. sockets.Select(s => Glow(scene, s.Name + " Glow", BoardPoints.Point(s.Place), GlowOrder))];

    /// <summary>The picture of collectible <paramref name="flag"/> at <paramref name="at"/>: it pops up, and shrinks away as it flies off.</summary>
    public static SceneObject Collection(Scene scene, string name, int flag, Vector3 at)
    {
        var size = CollectionSprites.PictureSize;
        var picture = ScenePictures.Picture(scene, name, null, Sprite.Centered(CollectionSprites.Collectible(flag), size.X, size.Y), at, EffectOrder + 4).SceneObject;
        var clip = new AnimationClip("Found", 2.8f);
        clip.Tracks.Add(ScenePictures.Scale(string.Empty, (0f, 0f), (0.3f, 0.5f), (0.4f, 0.45f), (1.2f, 0.45f), (2.8f, 0.1f)));
        clip.Tracks.Add(new AlphaTrack(string.Empty, (0f, 1f), (2f, 1f), (2.8f, 0f)));
        ScenePictures.PlayWhenShown(picture, clip);
        picture.SetActive(false);
        return picture;
    }

    /// <summary>The picture of collectible <paramref name="flag"/> (<see cref="Collection"/>) over the top of <paramref name="place"/>.</summary>
    public static SceneObject CollectionOver(Scene scene, string name, int flag, GridCell place) =>
        Collection(scene, name, flag, new Vector3(BoardPoints.Top(place) + new Vector2(0f, 1.1f), -3f));

    /// <summary>A piece's dashed outline on <paramref name="place"/>, where a piece is to be laid: shown.</summary>
    public static SceneObject Outline(Scene scene, string name, GridCell place) =>
        ScenePictures.Picture(scene, name, null, Sprite.Centered(TutorialSprites.Ghost, IsoCell.BlockSize.X, IsoCell.BlockSize.Y), BoardPoints.At(BoardPoints.Point(place), depthShift: 0.02f), GlowOrder).SceneObject;

    /// <summary>
    /// A hint to lay the piece on <paramref name="place"/>: the piece's dashed outline there and a floating bubble
    /// over it showing the laying pictogram, hidden until a script shows them.
    /// </summary>
    public static SceneObject LayGuide(Scene scene, string name, GridCell place)
    {
        var guide = scene.CreateObject(name);
        Outline(scene, name + " Outline", place).Transform.SetParent(guide.Transform, keepWorld: true);
        var size = TutorialSprites.BubbleSize;
        var tail = new Vector3(BoardPoints.Top(place) + new Vector2(0f, 0.5f), -2f);
        var bubble = ScenePictures.Picture(scene, name + " Bubble", guide.Transform, new Sprite(TutorialSprites.Bubble("lay"), size, new Vector2(0.5f, 0f)), tail, EffectOrder + 2);
        ScenePictures.PlayWhenShown(bubble.SceneObject, ScenePictures.Bob("Float", 2.4f, tail, new Vector3(0f, 0.08f, 0f)));
        guide.SetActive(false);
        return guide;
    }

    /// <summary>
    /// A sprite flip-book at <paramref name="at"/> that plays its <paramref name="frames"/> once per start and then
    /// stops, holding its last frame (an empty last frame shows nothing); shown or hidden as <paramref name="shown"/> says.
    /// </summary>
    public static SpriteSequencePlay OneShotBook(Scene scene, string name, Sprite?[] frames, Vector3 at, int order, float duration, bool shown = true)
    {
        var play = Book(scene, name, frames, duration, at, order, first: null);
        play.noCycle = true;
        play.selfDisPlay = true;
        play.timeReset = true;
        play.isAudioPlay = true;
        play.SceneObject.SetActive(shown);
        return play;
    }

    /// <summary>
    /// A picture that glides once from <paramref name="from"/> to <paramref name="to"/> over <paramref name="duration"/>
    /// seconds as soon as a script enables its <see cref="LerpAnimation"/>, and vanishes on arrival.
    /// </summary>
    public static SceneObject Glide(Scene scene, string name, Sprite sprite, Vector3 from, Vector3 to, float duration)
    {
        var glide = ScenePictures.Picture(scene, name, null, sprite, from, EffectOrder).SceneObject;
        var lerp = glide.AddComponent<LerpAnimation>();
        lerp.start = scene.CreateObject(name + " Start").Transform;
        lerp.start.Position = from;
        lerp.end = scene.CreateObject(name + " End").Transform;
        lerp.end.Position = to;
        lerp.duration = duration;
        lerp.noCycle = true;
        lerp.selfDisPlay = true;
        lerp.spriteClear = true;
        lerp.playing = true;
        lerp.Enabled = false;
        return glide;
    }

    /// <summary>The frames of a lamp lighting up, or (<paramref name="dimming"/>) going out, pivoted at its foot.</summary>
    public static Sprite?[] LampFrames(bool dimming) =>
        [.. Enumerable.Range(0, SpriteNames.LampFrames).Select(frame => (Sprite?)LampPicture(SpriteNames.Lamp(dimming ? SpriteNames.LampFrames - 1 - frame : frame)))];

    /// <summary>An unlit lamp post standing at <paramref name="foot"/>, under whatever lights it.</summary>
    public static void LampPost(Scene scene, string name, Vector3 foot) =>
        ScenePictures.Picture(scene, name, null, LampPicture(SpriteNames.LampOff), foot, DrawOrder.FigureOrder + 1);

    private static Sprite LampPicture(string name) => new(name, LampSize, new Vector2(0.5f, 0f));

    /// <summary>An object flip-book of one small picture stepping along a path, once per start.</summary>
    public static SceneObject Flock(Scene scene, string name, Sprite sprite, float duration, Func<int, Vector2> place)
    {
        var root = scene.CreateObject(name);
        var play = root.AddComponent<GameObjectSequencePlay>();
        for (var k = 0; k < FlockFrames; k++)
        {
            var frame = ScenePictures.Picture(scene, $"{name} {k}", root.Transform, sprite, new Vector3(place(k), -2f), EffectOrder).SceneObject;
            frame.SetActive(false);
            play.gameObjects.Add(frame);
        }

        play.duration = duration;
        play.noCycle = true;
        play.selfDisPlay = true;
        play.timeReset = true;
        play.spriteClear = true;
        return root;
    }

    /// <summary>
    /// A puff of steam or smoke over <paramref name="at"/> that swells and rises while its flip-book plays, in a
    /// loop; with <paramref name="once"/> it plays one pass and ends on an empty frame, so that a script can tell it
    /// has finished (shown, stopped, showing nothing), and started again it plays its pass once more. Hidden
    /// unless <paramref name="shown"/>.
    /// </summary>
    public static SpriteSequencePlay Puffs(Scene scene, string name, Vector3 at, float duration, bool once = false, bool shown = true)
    {
        var renderer = ScenePictures.Picture(scene, name, null, null, at, EffectOrder);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        var size = TutorialSprites.PuffSize;
        for (var k = 0; k < FlockFrames; k++)
        {
            // Each frame a little larger and, by its pivot, a little higher over the same point.
            var share = 0.3f + (0.1f * k);
            play.sprites.Add(new Sprite(TutorialSprites.Puff, size * share, new Vector2(0.5f, 0.5f - (0.12f * k))));
        }

        if (once)
        {
            play.sprites.Add(null);
            play.noCycle = true;
            play.selfDisPlay = true;

            // Started again, it plays its pass from the start.
            play.timeReset = true;
        }

        play.duration = duration;
        renderer.SceneObject.SetActive(shown);
        return play;
    }

    private static SpriteSequencePlay Book(Scene scene, string name, Sprite?[] frames, float duration, Vector3 at, int order, Sprite? first)
    {
        var renderer = ScenePictures.Picture(scene, name, null, first, at, order);
        var play = renderer.SceneObject.AddComponent<SpriteSequencePlay>();
        play.target = renderer;
        play.sprites = [.. frames];
        play.duration = duration;
        return play;
    }
}
