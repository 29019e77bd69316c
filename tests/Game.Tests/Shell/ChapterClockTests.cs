/*
 * Checks the menu's chapter clock, the effect that covers its jumps, and the button that opens the
 * editor. ClockRig stores progress first and then loads the clock, because the clock picks its
 * chapter from those stored values on starting. A jump is played as an animation and followed by
 * stepping time in fixed slices, so the tests can look at its middle and its end. The effect is
 * also tested alone with numbers that make its strength easy to work out.
 */
using Roadfold.Engine.Animation;
using Roadfold.Engine.Input;
using Roadfold.Engine.Rendering;
using Roadfold.Game.SceneData;
using Roadfold.Game.Shell;

namespace Roadfold.Game.Tests.Shell;

public sealed class ChapterClockTests
{
    /// <summary>
    /// The start is the smaller of current and passed + 1: 5 with 2 passed gives 3, and 2 with 6
    /// passed stays 2. A set clear flag overrides both and gives 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 0, 3)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 6, 0, 2)]
    [InlineData(4, 6, 1, 0)]
    public void ClockStartsAtTheLastChapterPlayedCappedAtTheFirstNotYetPassed(int current, int passed, int clearFlag, int shown)
    {
        using var rig = new ClockRig(current, passed, clearFlag);

        Assert.Equal(shown, rig.Clock.index);
        // The flag is used up on opening, so the next visit starts from the stored chapter again.
        Assert.Equal(0, rig.Prefs(ProgressKeys.ClearFlag));
        Assert.Equal(ShellSprites.ClockFace(shown), rig.Clock.srs[0].Sprite);
        // Compares all seven contents, so the shown chapter must be active and the other six
        // inactive.
        Assert.Equal(Enumerable.Range(0, 7).Select(k => k == shown), rig.Clock.activeObj.Select(o => o!.ActiveSelf));
    }

    /// <summary>
    /// Chapters run from 0 to 6, so forward from 6 and back from 0 stay put. In the last case 2
    /// passed caps the clock at 3, which blocks the step forward.
    /// </summary>
    [Theory]
    [InlineData(2, 9, ChapterClockParts.Forward, 3)]
    [InlineData(6, 9, ChapterClockParts.Forward, 6)]
    [InlineData(0, 9, ChapterClockParts.Back, 0)]
    [InlineData(3, 9, ChapterClockParts.Back, 2)]
    [InlineData(3, 2, ChapterClockParts.Forward, 3)]
    public void AJumpStepsOneChapterHeldToTheRowsAndTheCap(int current, int passed, string jump, int after)
    {
        using var rig = new ClockRig(current, passed, 0);
        Assert.False(rig.Clock.CanPlay);

        rig.Animator.Play(jump);
        rig.Step(0.25f);
        // A quarter second in, the effect is running but the chapter is unchanged; the switch
        // comes later, behind the effect.
        Assert.True(rig.Effect.playing);
        Assert.Equal(current, rig.Clock.index);

        // Five more slices bring the jump to 1.5 seconds, enough for it to finish and allow play
        // again.
        rig.Step(0.25f, frames: 5);
        Assert.False(rig.Effect.playing);
        Assert.True(rig.Clock.CanPlay);
        Assert.Equal(after, rig.Clock.index);
    }

    /// <summary>
    /// The match is exact: 38 opens the editor, and 39 leaves it locked just as 37 does.
    /// </summary>
    [Theory]
    [InlineData(38, true)]
    [InlineData(37, false)]
    [InlineData(39, false)]
    public void EditorButtonOpensOnlyWithTheCampaignComplete(int lastLevel, bool unlocked)
    {
        using var game = new HeadlessGame();
        MenuController? menu = null;
        game.Runtime.Prefs.SetInt(ProgressKeys.LastLevel, lastLevel);
        game.Load("T", scene =>
        {
            menu = scene.CreateObject("Menu").AddComponent<MenuController>();
            menu.buildButtonLocked = scene.CreateObject("Locked");
            menu.buildButtonUnlocked = scene.CreateObject("Unlocked");
        });

        game.Step();

        Assert.Equal(unlocked, menu!.buildButtonUnlocked!.ActiveSelf);
        Assert.Equal(!unlocked, menu.buildButtonLocked!.ActiveSelf);
    }

    [Fact]
    public void AShortEffectFadesInPartlyThenFadesOutFromFullStrength()
    {
        using var game = new HeadlessGame();
        TimeFlyingEffect? effect = null;
        game.Load("T", scene =>
        {
            effect = scene.CreateObject("Camera").AddComponent<TimeFlyingEffect>();
            effect.glow = scene.CreateObject("Glow").AddComponent<SpriteRenderer>();
            effect.glitch = scene.CreateObject("Glitch").AddComponent<SpriteRenderer>();
            (effect.inOutTime, effect.glowIntensity, effect.glitchIntensity) = (1f, 1f, 0.5f);
        });
        game.Runtime.Step(0.125f, new RawInput());
        Assert.False(effect!.glow!.Enabled);

        effect.playing = true;
        game.Runtime.Step(0.125f, new RawInput());
        // One eighth of a second out of a one second fade gives 0.125; the glitch's peak is 0.5,
        // so it reaches half of that, 0.0625.
        Assert.Equal(0.125f, effect.glow.Color.A, 5);
        Assert.Equal(0.0625f, effect.glitch!.Color.A, 5);

        effect.playing = false;
        game.Runtime.Step(0.125f, new RawInput());
        // Fading out counts down from full strength, not from the 0.125 reached so far, so the
        // first frame shows 1 - 0.125 = 0.875.
        Assert.Equal(0.875f, effect.glow.Color.A, 5);

        // Seven frames after that first one make eight eighths of a second, which brings the
        // strength to 0 and switches both renderers off.
        for (var frame = 0; frame < 7; frame++)
        {
            game.Runtime.Step(0.125f, new RawInput());
        }

        Assert.Equal(0f, effect.glow.Color.A, 5);
        Assert.False(effect.glow.Enabled);
        Assert.False(effect.glitch.Enabled);
    }

    /// <summary>The menu's real clock and effect, with a chapter content object per chapter, over stored progress.</summary>
    private sealed class ClockRig : IDisposable
    {
        private readonly HeadlessGame game = new();

        public ClockRig(int current, int passed, int clearFlag)
        {
            // Progress is written before the scene loads; written afterwards, it would come too
            // late for the clock's choice of chapter.
            game.Runtime.Prefs.SetInt(ProgressKeys.CurrentLevel, current);
            game.Runtime.Prefs.SetInt(ProgressKeys.PassedLevel, passed);
            game.Runtime.Prefs.SetInt(ProgressKeys.ClearFlag, clearFlag);
            game.Load("Menu Clock", scene =>
            {
                Effect = ChapterClockParts.Effect(MenuParts.Camera(scene, 0));
                Clock = ChapterClockParts.Create(scene);
                // Contents are added in chapter order, so a position in activeObj equals the
                // clock's index, while the level each one leads to counts from 1.
                for (var chapter = 0; chapter < 7; chapter++)
                {
                    var content = scene.CreateObject("Chapter " + chapter);
                    content.AddComponent<FetchTo>().level = chapter + 1;
                    Clock.activeObj.Add(content);
                }
            });
            // Runs the first frame here, so a test sees a clock that has already chosen its
            // chapter.
            game.Step();
        }

        /// <summary>
        /// Filled while the constructor loads the scene, so it is set before a test can reach it.
        /// </summary>
        public ClockChangeSprite Clock { get; private set; } = null!;

        public TimeFlyingEffect Effect { get; private set; } = null!;

        public Animator Animator => Clock.GetComponent<Animator>()!;

        public int Prefs(string key) => game.Runtime.Prefs.GetInt(key);

        public void Step(float seconds, int frames = 1)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                game.Runtime.Step(seconds, new RawInput());
            }

            // Checks for errors after the frames, so an exception inside the game fails the test
            // even when the clock's values look right.
            Assert.Empty(game.Errors);
        }

        public void Dispose() => game.Dispose();
    }
}
