using System.Numerics;
using Roadfold.Engine.Animation;
using Roadfold.Engine.Audio;
using Roadfold.Engine.Physics;
using Roadfold.Engine.Rendering;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Game.Board;
using Roadfold.Game.Presentation;

namespace Roadfold.Game.Play;

/// <summary>
/// The manager of play in a level scene: it starts the level's load and waits for it, turns a single new touch on
/// the board into a walk request for the figure, runs the bag (its menu, buttons and the choosing of pieces) and
/// gives the cursor its state. It is also the service point level scripts call: revealing bag buttons, making
/// scene blocks vanish, locking the dragging of pieces and a few one-shot sounds.
/// </summary>
public sealed partial class GameManager : Behaviour, ISceneService
{
    public const string GridTag = "Grid";

    /// <summary>How far a touch ray reaches.</summary>
    public const float RayLength = 50f;

    /// <summary>The order of the light under a current piece: under the piece, over the board around it.</summary>
    public const int UnderWhiteOrder = 8;

    /// <summary>The first live manager of this game.</summary>
    public static GameManager? Instance => GameRuntime.Current?.Services.Get<GameManager>();

    /// <summary>The bag on the board: parent of the buttons; its x is the line a pressed finger crosses to pull a piece out.</summary>
    public Transform? bag;

    /// <summary>The template of one bag button.</summary>
    public SceneObject? blockButton;

    /// <summary>The bag's buttons in bag order: button k shows the figure's bag piece k.</summary>
    public List<BagButton> blockButtons = [];

    /// <summary>Two pieces can be out of the bag at once.</summary>
    public bool doubleImagine;

    /// <summary>The piece last taken out of the bag (slot 0).</summary>
    public ImagineBlock? currentBlock;

    /// <summary>The second current piece in two-piece mode (slot 1).</summary>
    public ImagineBlock? currentBlock2;

    /// <summary>The slot filled last in two-piece mode.</summary>
    public int nextImagine;

    /// <summary>The board's collider that taps are cast against; its object is tagged "Grid".</summary>
    public BoxCollider3D? GridCollider;

    /// <summary>The bag menu is open.</summary>
    public bool isOpen;

    /// <summary>How long the hold on the figure has lasted.</summary>
    public float playerTime;

    /// <summary>Hold time in seconds that opens the bag menu.</summary>
    public float menuTime;

    /// <summary>Where the menu's opening and closing stands, in seconds of <see cref="disappearTime"/>.</summary>
    public float disappearCount;

    /// <summary>The length of the menu's opening and closing curve.</summary>
    public float disappearTime = 0.5f;

    /// <summary>The disappear puff, copied where something vanishes.</summary>
    public SceneObject? disappearAffect;

    /// <summary>The fading copy of a piece taken back off the board.</summary>
    public SceneObject? disappearBlock;

    /// <summary>The age of <see cref="disappearBlock"/> in seconds.</summary>
    public float disappearBlockCount;

    public AudioClip? choose;

    public AudioClip? disappear;

    public AudioClip? setBlock;

    public AudioClip? collectBlock;

    public AudioClip? collectPuzzle;

    public AudioSource? audioSource;

    /// <summary>The manager has seen the level loaded.</summary>
    public bool isLoad;

    /// <summary>A bag button is being pressed.</summary>
    public bool tryDrag;

    /// <summary>The bag index of the pressed button.</summary>
    public int tryDragBlock = -1;

    /// <summary>The red marker on the satchel while a found piece is new.</summary>
    public SceneObject? bagSpot;

    /// <summary>The panel behind the open menu.</summary>
    public SceneObject? bagBackground;

    /// <summary>The satchel on the screen: child 0 holds its image and its hover flip-book.</summary>
    public SceneObject? bagUI;

    /// <summary>How far the satchel's marker has grown, in seconds.</summary>
    public float bagTime;

    /// <summary>The light under <see cref="currentBlock"/>; the scene's object is the template of both lights.</summary>
    public SceneObject? underWhite;

    /// <summary>The light under <see cref="currentBlock2"/>.</summary>
    public SceneObject? underWhite2;

    /// <summary>The satchel while the figure walks.</summary>
    public Sprite? grayBag;

    /// <summary>The cursor state of this frame: 0 common, 1 cover, 2 hold, 3 click.</summary>
    public int mouseType;

    private readonly SceneDataFaults faults = new();

    private static PlayerPosition? Figure => PlayerPosition.Instance;

    protected override void Awake()
    {

        blockButtons = [];
        isOpen = false;
        audioSource = GetComponent<AudioSource>();
        if (underWhite is not null)
        {
            underWhite = Instantiate(underWhite);
            underWhite2 = Instantiate(underWhite);
            underWhite2.SetActive(false);
        }

        nextImagine = 0;
    }


    /// <summary>Starts loading the level's files.</summary>
    public void Load() => Runtime?.Services.Get<GameSaveAndLoad>()?.Load();

    /// <summary>
    /// Reveals bag button <paramref name="index"/> when its piece is found: the sound, the button's picture and its
    /// tile, and the button's menu behaviour. A button already shown is left as it is (no second sound, no
    /// second menu behaviour), so a level may reveal a piece the figure has found already.
    /// </summary>
    public void ActiveButton(int index)
    {
        if (ButtonAt(index) is not { } button || button.Renderer is { Enabled: true })
        {
            return;
        }

        audioSource?.PlayOneShot(collectBlock);
        if (button.Renderer is { } renderer)
        {
            renderer.Enabled = true;
        }

        button.SceneObject.AddComponent<ImagineMenu>().SetIndex(index, isOpen);
        if (button.Transform.ChildCount > 0)
        {
            button.Transform.GetChild(0).LocalScale = new Vector3(1.05f);
        }
    }

    /// <summary>Makes a scene block vanish with its own animation and the disappear puff; nothing while that animation plays.</summary>
    public void SetDisappearBlock(SceneObject block)
    {
        ArgumentNullException.ThrowIfNull(block);
        if (block.GetComponent<FrameAnimation>() is not { } animation)
        {
            faults.Report(this, $"'{block.Name}' has no animation to vanish with");
            return;
        }

        if (animation.IsPlaying())
        {
            return;
        }

        animation.Play();
        if (block.Transform.ChildCount > 0)
        {
            block.Transform.GetChild(0).SceneObject.SetActive(true);
        }

        PlayerDisappear(block.Transform.Position);
    }

    /// <summary>The disappear sound and puff at <paramref name="pos"/>.</summary>
    public void PlayerDisappear(Vector3 pos)
    {
        audioSource?.PlayOneShot(disappear);
        if (disappearAffect is not null)
        {
            var puff = Instantiate(disappearAffect).Transform;
            puff.Position = pos;
            puff.LocalEulerAngles = Vector3.Zero;
        }
    }

    /// <summary>No found piece may be dragged, during rides; the figure's drag rule may allow them again later.</summary>
    public void DisableDrag() => SetCanDrag(false);

    public void EnableDrag() => SetCanDrag(true);

    /// <summary>A piece was placed.</summary>
    public void PlaySet() => audioSource?.PlayOneShot(setBlock);

    /// <summary>A collectible was found.</summary>
    public void PlayCollect() => audioSource?.PlayOneShot(collectPuzzle);

    public void SetUnderWhite(float alpha) => SetAlpha(underWhite, alpha);

    public void SetUnderWhite2(float alpha) => SetAlpha(underWhite2, alpha);

    /// <summary>A new hidden bag button for <paramref name="imagineBlock"/>, showing the piece's picture once it is revealed.</summary>
    public void AddButton(ImagineBlock imagineBlock)
    {
        ArgumentNullException.ThrowIfNull(imagineBlock);
        if (blockButton is null)
        {
            faults.Report(this, "has no bag button template; the bag's buttons stay empty");
        }

        var copy = Instantiate(blockButton ?? new SceneObject("Bag button"), bag);
        var button = copy.GetComponent<BagButton>() ?? copy.AddComponent<BagButton>();
        var renderer = button.Renderer ?? copy.AddComponent<SpriteRenderer>();
        button.piece = imagineBlock;
        button.SetPicture(imagineBlock.SpriteRenderer?.Sprite);
        renderer.Enabled = false;
        blockButtons.Add(button);
    }

    public BlockDrag GetBlockDrag(int index) =>
        (Figure ?? throw new InvalidOperationException("The bag needs the scene's figure.")).GetBlockDrag(index);

    /// <summary>The piece of slot 0 or, in two-piece mode, slot 1.</summary>
    internal ImagineBlock? PieceInSlot(int slot) => doubleImagine && slot == 1 ? currentBlock2 : currentBlock;

    private BagButton? ButtonAt(int index)
    {
        if (index >= 0 && index < blockButtons.Count)
        {
            return blockButtons[index];
        }

        Log.Error($"GameManager: there is no bag button {index}; the bag has {blockButtons.Count}.");
        return null;
    }

    private void SetCanDrag(bool canDrag)
    {
        foreach (var button in blockButtons)
        {
            if (button.GetComponent<ImagineMenu>()?.blockDrag is { } drag)
            {
                drag.canDrag = canDrag;
            }
        }
    }

    private static void SetAlpha(SceneObject? light, float alpha)
    {
        if (light?.GetComponent<SpriteRenderer>() is { } renderer)
        {
            renderer.Color = renderer.Color.WithAlpha(alpha);
        }
    }
}
