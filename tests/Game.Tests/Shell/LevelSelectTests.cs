/*
 * Checks the level select screen: which chapters and level buttons the stored progress opens, how
 * a change of chapter fades the pictures, and what the start button needs before it leaves the
 * scene. A private Rig stores the progress, builds the screen's object lists by hand and runs one
 * frame before a test touches anything. The tests then call the LevelSelect methods directly, step
 * the Stage by a sixth of a second a frame, and read active flags, picture alpha or the name of
 * the active scene.
 */
using Roadfold.Engine.Rendering;
using Roadfold.Engine.UI;
using Roadfold.Game.Shell;
using Roadfold.Game.Tests.Presentation;

namespace Roadfold.Game.Tests.Shell;

public sealed class LevelSelectTests
{
    private const float Sixth = 1f / 6f;

    /// <summary>
    /// The stored numbers act as the highest open indexes, counted from zero and held to the ends
    /// of the lists: 2 and 9 open chapters 0 to 2 and buttons 0 to 9, 38 stops at index 11, the
    /// last of twelve buttons, and negative numbers still open the first of each.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(2, 9, 2, 9)]
    [InlineData(6, 38, 6, 11)]
    [InlineData(-3, -1, 0, 0)]
    public void OpensTheChaptersAndLevelButtonsTheStoredProgressReaches(int passed, int last, int lastOpenChapter, int lastOpenButton)
    {
        using var rig = new Rig(passed, last);

        Assert.Equal(Enumerable.Range(0, 7).Select(i => i <= lastOpenChapter), rig.Select.bigLevels.Select(b => b.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 12).Select(j => j <= lastOpenButton), rig.Select.smallLevels.Select(b => b.ActiveSelf));
    }

    [Fact]
    public void ChoosingAnotherChapterCrossFadesThePicturesInTwoThirdsOfASecondAndForgetsTheLevel()
    {
        using var rig = new Rig(6, 38);
        rig.Select.SelectLevel(1);
        // Four frames let the choice of chapter 1 settle, so the next fade starts with picture 1
        // opaque and picture 3 clear.
        rig.Stage.Step(Sixth, frames: 4);
        rig.Select.SetLevel("Level B");

        rig.Select.SelectLevel(3);
        // Alpha moves by 1.5 a second, which is 0.25 a frame here: two frames put both pictures at
        // 0.5, and two more finish the exchange.
        rig.Stage.Step(Sixth, frames: 2);
        Assert.Equal(0.5f, rig.Photo(1), 4);
        Assert.Equal(0.5f, rig.Photo(3), 4);
        Assert.Equal(string.Empty, rig.Select.targetLevel);
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == 3), rig.Select.levels.Select(l => l.ActiveSelf));
        Assert.Equal(Enumerable.Range(0, 7).Select(i => i == 3), rig.Select.titles.Select(l => l.ActiveSelf));

        rig.Stage.Step(Sixth, frames: 2);
        Assert.Equal(0f, rig.Photo(1), 4);
        Assert.Equal(1f, rig.Photo(3), 4);
    }

    [Fact]
    public void LevelButtonThenStartOpensThatScene()
    {
        using var rig = new Rig(0, 0);

        rig.Select.SetLevel(0);
        // The index picks the title to show, while the name becomes the target that StartLevel
        // opens.
        rig.Select.SetLevel("Level B");
        rig.Select.StartLevel();
        rig.Stage.Step(Sixth);

        Assert.Equal("Level B", rig.Stage.Runtime.Scenes.ActiveName);
    }

    [Fact]
    public void StartWithNoLevelChosenSaysSoAndStays()
    {
        using var rig = new Rig(0, 0);
        rig.Select.SelectLevel(0);

        rig.Select.StartLevel();
        rig.Stage.Step(Sixth);

        // "T" is the scene the stage starts in, so finding it active after a frame shows that no
        // load took place.
        Assert.Equal("T", rig.Stage.Runtime.Scenes.ActiveName);
        Assert.Empty(rig.Stage.Errors);
    }

    [Fact]
    public void SetLevelShowsOneTitleAndMinusOneHidesThemAll()
    {
        using var rig = new Rig(0, 0);

        rig.Select.SetLevel(4);
        Assert.Equal(Enumerable.Range(0, 12).Select(j => j == 4), rig.Select.smallTitles.Select(t => t.ActiveSelf));

        rig.Select.SetLevel(-1);
        Assert.All(rig.Select.smallTitles, title => Assert.False(title.ActiveSelf));
    }

    [Fact]
    public void AChapterChoiceClicksTwice()
    {
        using var rig = new Rig(0, 0);

        rig.Select.SelectLevel(0);

        Assert.Equal(2, rig.Select.audioSource!.OneShotCount);
    }

    /// <summary>A level select of seven chapters and twelve level buttons over the given progress.</summary>
    private sealed class Rig : IDisposable
    {
        public Rig(int passed, int last)
        {
            Stage = new Stage(
                scene =>
                {
                    scene.Runtime.Prefs.SetInt(ProgressKeys.PassedLevel, passed);
                    scene.Runtime.Prefs.SetInt(ProgressKeys.LastLevel, last);
                    var root = scene.CreateObject("Level Select");
                    root.AddComponent<Engine.Audio.AudioSource>();
                    // Select is assigned while the stage builds its scene, so it can be used only
                    // once that callback has run.
                    Select = root.AddComponent<LevelSelect>();
                    Select.audioClip = new Engine.Audio.AudioClip("click", 0.1f);
                    for (var i = 0; i < 7; i++)
                    {
                        Select.bigLevels.Add(scene.CreateObject("Chapter " + i, root.Transform));
                        Select.titles.Add(scene.CreateObject("Title " + i, root.Transform));
                        Select.levels.Add(scene.CreateObject("Levels " + i, root.Transform));
                        var photo = scene.CreateObject("Photo " + i, root.Transform).AddComponent<UiImage>();
                        photo.Color = Color.White.WithAlpha(i == 1 ? 1f : 0f);
                        Select.photos.Add(photo);
                    }

                    for (var j = 0; j < 12; j++)
                    {
                        Select.smallLevels.Add(scene.CreateObject("Level " + j, root.Transform));
                        Select.smallTitles.Add(scene.CreateObject("Level Title " + j, root.Transform));
                    }
                },
                "Level B");
            // This frame lets the screen apply the stored progress, which the first test reads
            // without stepping again.
            Stage.Step(Sixth);
        }

        public Stage Stage { get; }

        public LevelSelect Select { get; private set; } = null!;

        public float Photo(int chapter) => Select.photos[chapter].Color.A;

        public void Dispose() => Stage.Dispose();
    }
}
