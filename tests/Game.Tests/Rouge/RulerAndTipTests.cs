/*
 * Checks the layer ruler, the layer tip and the hover icons of the endless board by feeding
 * pointer positions into a running game. Hover steps one frame with the mouse at a screen point,
 * and ChipPoint works out that point from the ruler's own layer marks. Sounds are observed by
 * putting PlayedSounds in place of the audio output before the pointer moves. The tip test needs a
 * block on the board, which PlaceAnything lays beside the opening row.
 */
using System.Numerics;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Input;
using Roadfold.Game.Rouge;
using Roadfold.Game.SceneData;

namespace Roadfold.Game.Tests.Rouge;

public sealed class RulerAndTipTests
{
    /// <summary>A layout x inside the ruler's card both out and in.</summary>
    private const float OverRulerX = 940f;

    [Fact]
    public void The_pin_picks_the_layer_under_the_pointer_showing_its_badges_and_sounds_only_when_it_moves_to_another_layer()
    {
        using var run = new RougeRun();
        var sounds = new PlayedSounds();
        // The output is replaced before the first hover, so the counts below start from zero and
        // include the first pin sound.
        run.Game.Runtime.Audio.Output = sounds;
        var ruler = Find(run);

        Hover(run, ChipPoint(ruler, 3));
        Assert.True(ruler.isActive);
        Assert.True(ruler.pin!.ActiveSelf);
        Assert.Equal(3, ruler.currentLayer);
        Assert.Equal(3, RougeRun.Board.currentLayer);
        // Layers count from 1 and yPos from 0, so layer 3 stands at yPos[2].
        Assert.Equal(ruler.yPos[2], ruler.pin.Transform.LocalPosition.Y);
        Assert.Equal(1, sounds.Count(SceneData.Sounds.RougePin));
        Assert.Equal(1, sounds.Count(SceneData.Sounds.RougeRuler));

        // Three pixels higher is still over layer 3, so the pin stays and its sound count remains
        // 1.
        Hover(run, ChipPoint(ruler, 3) + new Vector2(0f, 3f));
        Assert.Equal(1, sounds.Count(SceneData.Sounds.RougePin));

        Hover(run, ChipPoint(ruler, 7));
        Assert.Equal((7, 7), (ruler.currentLayer, RougeRun.Board.currentLayer));
        Assert.Equal(2, sounds.Count(SceneData.Sounds.RougePin));

        Hover(run, new Vector2(400f, 300f));
        Assert.False(ruler.isActive);
        Assert.False(ruler.pin.ActiveSelf);
        // Leaving gives up the board's highlighted layer, but the ruler remembers the last one it
        // picked.
        Assert.Equal(7, ruler.currentLayer);
        Assert.NotEqual(7, RougeRun.Board.currentLayer);
    }

    [Fact]
    public void The_ruler_slides_in_while_hovered_and_back_out_after()
    {
        using var run = new RougeRun();
        var ruler = Find(run);
        Assert.Equal(RulerUIController.OutX, ruler.Transform.LocalPosition.X, 2);

        // The slide advances with the frames, so the pointer is held in place for 120 of them
        // before the end position is compared; the same count is used for the way out.
        for (var frame = 0; frame < 120; frame++)
        {
            Hover(run, ChipPoint(ruler, 1));
        }

        Assert.Equal(RulerUIController.InX, ruler.Transform.LocalPosition.X, 2);
        for (var frame = 0; frame < 120; frame++)
        {
            Hover(run, new Vector2(400f, 300f));
        }

        Assert.Equal(RulerUIController.OutX, ruler.Transform.LocalPosition.X, 2);
        Assert.Equal(RulerUIController.RestY, ruler.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void The_markers_stand_at_the_walkers_and_the_targets_layers_the_walkers_a_step_right_when_they_share_one()
    {
        using var run = new RougeRun();
        var ruler = Find(run);
        // The markers are placed during a step, so one frame has to pass before their positions
        // mean anything.
        run.Game.Step();
        var target = RougeRun.Targets.target.Layer;
        var walker = RougeRun.Walker.pos.Layer;

        Assert.Equal(ruler.yPos[target - 1], ruler.target!.Transform.LocalPosition.Y);
        Assert.Equal(ruler.yPos[walker - 1], ruler.player!.Transform.LocalPosition.Y);
        // Two markers on one layer would cover each other, so the walker's moves right by
        // SharedStep; on different layers its x is 0.
        Assert.Equal(walker == target ? RulerUIController.SharedStep : 0f, ruler.player.Transform.LocalPosition.X);

        // Forces both markers onto the walker's layer, so the shared case is tested whatever layer
        // the target started on.
        RougeRun.Targets.target = RougeRun.Targets.target with { Layer = walker };
        run.Game.Step();
        Assert.Equal(RulerUIController.SharedStep, ruler.player.Transform.LocalPosition.X);

        // A layer the ruler has no mark for leaves the marker where it was.
        RougeRun.Targets.target = RougeRun.Targets.target with { Layer = RougeBoardScene.LayerCount + 3 };
        run.Game.Step();
        // The previous step left the target marker at the walker's layer, so that is where it must
        // still be after the unmarked layer.
        Assert.Equal(ruler.yPos[walker - 1], ruler.target.Transform.LocalPosition.Y);
        Assert.Empty(run.Game.Errors);
    }

    [Fact]
    public void A_layer_tip_rises_over_a_laid_block_with_its_layer_and_ends_itself()
    {
        using var run = new RougeRun();
        var laid = PlaceAnything(run);
        // Single also checks that exactly one tip is among the scene's root objects; it throws for
        // none or for two.
        var tip = run.Game.Runtime.Scenes.Active!.Roots.Single(o => o.GetComponent<LayerTip>() is not null);
        Assert.Equal(RougeArt.LayerNumber(laid).Name, tip.GetComponent<LayerTip>()!.layerNum!.Sprite!.Name);

        // Nothing removes the tip from the test side: within 80 frames it has to take itself out
        // of the scene.
        run.Game.Step(80);

        Assert.DoesNotContain(run.Game.Runtime.Scenes.Active!.Roots, o => o.GetComponent<LayerTip>() is not null);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(RougeBoardScene.LayerCount + 1)]
    public void A_tip_for_a_layer_without_a_number_keeps_its_picture(int layer)
    {
        // With one picture in the list, both layer 0 and LayerCount + 1 fall outside it. The
        // renderer starts without a sprite, so keeping its picture shows as a null sprite.
        var tip = new LayerTip { layers = [RougeArt.LayerNumber(1)], layerNum = new Engine.Rendering.SpriteRenderer() };

        tip.SetLayer(layer);

        Assert.Null(tip.layerNum.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hover_icon_with_a_sound_lights_up_and_shows_its_caption_and_leaving_puts_both_back(bool withSound)
    {
        using var run = new RougeRun();
        var sounds = new PlayedSounds();
        run.Game.Runtime.Audio.Output = sounds;
        var icon = run.Game.Runtime.Scenes.Active!.Roots.First(o => o.Name == "Key Icon 0");
        var player = icon.GetComponent<IconAudioPlayer>()!;
        if (!withSound)
        {
            // Without a cover the icon still counts as playing, but it neither changes its
            // picture, shows its caption nor makes a sound.
            player.cover = null;
        }

        var at = icon.Transform.LocalPosition;
        for (var frame = 0; frame < 30; frame++)
        {
            // Turns the icon's position into pixels at 72 to a unit from the view's centre (640,
            // 360); an icon at x = 2 would be hovered at 784.
            Hover(run, new Vector2((at.X * 72f) + 640f, (at.Y * 72f) + 360f));
        }

        Assert.True(player.playing);
        Assert.Equal(withSound, player.text!.ActiveSelf);
        Assert.Equal(withSound ? player.chosenTexture : player.defaultTexture, icon.GetComponent<Engine.UI.UiImage>()!.Sprite);
        // Thirty hovered frames give one sound, because it belongs to the pointer's arrival and
        // not to its stay.
        Assert.Equal(withSound ? 1 : 0, sounds.Count(SceneData.Sounds.RougeIcon));

        Hover(run, new Vector2(400f, 300f));

        Assert.False(player.playing);
        Assert.False(player.text.ActiveSelf);
        // The caption is left flat in x and y, not just inactive, so its next showing starts from
        // zero size.
        Assert.Equal(new Vector3(0f, 0f, 1f), player.text.Transform.LocalScale);
        Assert.Same(player.defaultTexture, icon.GetComponent<Engine.UI.UiImage>()!.Sprite);
    }

    /// <summary>Lays the current piece (a single one: pieces above type 4 get a tip) next to the opening; its layer.</summary>
    private static int PlaceAnything(RougeRun run)
    {
        // Waits for isRandom to clear before asking for the crossing and again afterwards, so
        // laying is not tried while a piece is still being drawn.
        run.Game.StepUntil(() => !RougeRun.Manager.isRandom);
        RougeRun.Manager.GetBlock((int)RougeBlockType.Crossing);
        run.Game.StepUntil(() => !RougeRun.Manager.isRandom);
        foreach (var (cell, _) in SceneRandomController.Opening)
        {
            // Tries the ten neighbour slots of each opening cell and stops at the first that
            // accepts the piece.
            for (var slot = 0; slot < 10; slot++)
            {
                if (run.TryLay(Game.Board.NeighborSlot.Of(cell, slot)))
                {
                    // Takes the last listed value as the block just laid, so the result depends on
                    // blocks listing a new entry at the end.
                    return RougeRun.Board.blocks.Values.Last().layer;
                }
            }
        }

        // Fails loudly instead of returning a layer, since the tip test would otherwise compare
        // against a block that was never laid.
        throw new InvalidOperationException("The crossing fits nowhere beside the opening.");
    }

    [Fact]
    public void A_layer_chip_is_a_layer_button_and_the_ruler_keeps_the_pointer_while_it_is_on_a_chip()
    {
        using var run = new RougeRun();
        var ruler = Find(run);

        // Out, the chips lie past the view's edge: the ruler slides in first.
        for (var frame = 0; frame < 120; frame++)
        {
            Hover(run, ChipPoint(ruler, 1));
        }

        var chip = ruler.Transform.Find("Layer 5")!.SceneObject;
        // Picks the camera that draws just the interface layer; the world camera would project the
        // chip to a different screen point.
        var ui = run.Game.Runtime.Cameras().First(camera => camera.CullingMask == Engine.UI.UiLayer.Mask);
        // Uses the chip's real position after the slide, not ChipPoint, because the raycast has to
        // hit the chip itself.
        var at = ui.WorldToScreenPoint(chip.Transform.Position);
        var point = new Vector2(at.X, at.Y);

        Hover(run, point);

        // The first hit is the topmost graphic, so the chip lies in front of the ruler, yet the
        // ruler must still see itself as hovered.
        Assert.Same(chip, run.Game.Runtime.Ui.RaycastAll(point)[0].Graphic.SceneObject);
        Assert.Equal(5, chip.GetComponent<LayerShower>()!.layer);
        Assert.True(ruler.isActive);
        Assert.Equal(5, RougeRun.Board.currentLayer);
    }

    private static RulerUIController Find(RougeRun run) =>
        run.Game.Runtime.Scenes.Active!.Roots.First(o => o.Name == "Layer Ruler").GetComponent<RulerUIController>()!;

    /// <summary>The screen point of a layer's chip, at a layout x over the ruler.</summary>
    private static Vector2 ChipPoint(RulerUIController ruler, int layer)
    {
        // The mark's height is relative to the ruler, so the ruler's own y is added before
        // scaling.
        var y = ruler.Transform.LocalPosition.Y + ruler.yPos[layer - 1];
        var x = OverRulerX * RougeLayout.PixelUnit;
        var screenHeight = 720f;
        var perUnit = screenHeight / RougeLayout.InterfaceHeight;
        // Scales interface units to pixels and shifts the origin from the view's centre to its
        // corner: x = 0 and y = 0 give (640, 360).
        return new Vector2((x * perUnit) + 640f, (y * perUnit) + (screenHeight / 2f));
    }

    /// <summary>
    /// The pointer position holds for this one frame, so a longer hover needs repeated calls.
    /// </summary>
    private static void Hover(RougeRun run, Vector2 at) => run.Game.Runtime.Step(HeadlessGame.Frame, new RawInput { MousePosition = at });

    private sealed class PlayedSounds : IAudioOutput
    {
        private readonly List<AudioClip> played = [];

        /// <summary>
        /// Compares by reference, so another clip with equal contents would not count.
        /// </summary>
        public int Count(AudioClip clip) => played.Count(p => ReferenceEquals(p, clip));

        public void Apply(in AudioCommand command)
        {
            // Ignores commands other than Play, and Play without a clip, so stops and volume
            // changes do not raise a count.
            if (command.Kind == AudioCommandKind.Play && command.Clip is { } clip)
            {
                played.Add(clip);
            }
        }
    }
}
