using Roadfold.Engine.Audio;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Shell;

/// <summary>
/// The menu's chapter clock: its face, materials and chapter content follow <see cref="index"/>, which starts at
/// the chapter last played, moves only by clock jumps and never passes the first chapter not yet passed.
/// </summary>
public sealed class ClockChangeSprite : Behaviour, ISceneService
{
    /// <summary>The test setting's highest chapter.</summary>
    public const int TestCap = 3;

    public int index;

    public List<SceneObject> startObject = [];

    public List<SpriteList> sprites = [];

    public List<SpriteRenderer> srs = [];

    public List<MaterialList> materials = [];

    public List<UiImage> materialSrs = [];

    /// <summary>Per chapter, the content holding its picture puzzle; an entry may be empty.</summary>
    public List<SceneObject?> activeObj = [];

    public SceneObject? clickGuide;

    /// <summary>Set by the first finished clock jump; lets solved puzzles show their tip.</summary>
    public bool CanPlay;

    public bool isTest;

    private readonly SceneDataFaults faults = new();

    public static ClockChangeSprite? Instance => GameRuntime.Current?.Services.Get<ClockChangeSprite>();

    /// <summary>Called from the clock's animation events.</summary>
    public void PlayGround(AudioClip audioClip) => OneShot.Play(this, audioClip);

    protected override void Start()
    {
        index = Game.Prefs.GetInt(ProgressKeys.CurrentLevel);
        if (Game.Prefs.GetInt(ProgressKeys.ClearFlag) == 1)
        {
            index = 0;
            Game.Prefs.SetInt(ProgressKeys.ClearFlag, 0);
        }

        if (index >= 0 && index < startObject.Count)
        {
            startObject[index].SetActive(true);
        }
    }

    protected override void Update()
    {
        var open = Game.Prefs.GetInt(ProgressKeys.PassedLevel) + 1;
        index = Math.Min(index, open);
        if (isTest)
        {
            index = Math.Min(index, TestCap);
        }

        ShowRow();
        for (var k = 0; k < activeObj.Count; k++)
        {
            activeObj[k]?.SetActive(k == index);
        }

        var puzzle = index >= 0 && index < activeObj.Count ? activeObj[index]?.GetComponentInChildren<FetchTo>(includeInactive: true) : null;
        clickGuide?.SetActive(puzzle is { ending: true } && index < open);
    }


    private void ShowRow()
    {
        var spritesMissing = index < 0 || index >= sprites.Count || sprites[index].sprite.Count < srs.Count;
        var materialsMissing = materialSrs.Count > 0 && (index < 0 || index >= materials.Count || materials[index].material.Count < materialSrs.Count);
        if (spritesMissing || materialsMissing)
        {
            faults.Report(this, $"chapter {index} has no full row of sprites and materials");
            return;
        }

        for (var k = 0; k < srs.Count; k++)
        {
            srs[k].Sprite = sprites[index].sprite[k];
        }

        for (var k = 0; k < materialSrs.Count; k++)
        {
            if (materialSrs[k].GetComponent<SpriteRenderer>() is { } look)
            {
                look.Material = materials[index].material[k];
            }
        }
    }
}
