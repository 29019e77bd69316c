using Roadfold.Engine.Input;
using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;
using Roadfold.Engine.UI;

namespace Roadfold.Game.Rouge;

/// <summary>
/// The run's props: twelve stocks of one piece action each, on F1 to F12, and the on-screen charges of the R, D and
/// S keys. Every stock starts at 0 and only a prop can raise one, so in play the keys do nothing; the stocks work
/// as soon as one holds a unit.
/// </summary>
public sealed class PropsManager : Behaviour, ISceneService
{
    public const int Count = 12;

    /// <summary>The prop whose stored type F9 draws; nothing stores one for it.</summary>
    public const int FirstGetProp = 8;

    /// <summary>The prop that keeps the current piece as a unit of <see cref="StoredGetProp"/>.</summary>
    public const int StoreProp = 10;

    public const int StoredGetProp = 11;

    /// <summary>The first live one of this game.</summary>
    public static PropsManager? Instance => GameRuntime.Current?.Services.Get<PropsManager>();

    public List<Props> props = [];

    /// <summary>Shows the three key charges.</summary>
    public UiText? propText;

    private static readonly Key[] Keys = [Key.F1, Key.F2, Key.F3, Key.F4, Key.F5, Key.F6, Key.F7, Key.F8, Key.F9, Key.F10, Key.F11, Key.F12];

    // The charges last shown: the text is built again only when one changes.
    private (int Rotations, int Redraws, int DeadEnds) shown = (-1, -1, -1);

    /// <summary>The charge lines for the three counts.</summary>
    public static string ChargeText(int rotations, int redraws, int deadEnds) => $"转向：{rotations}\n随机骰子：{redraws}\n封路骰子：{deadEnds}";

    protected override void Start()
    {
        props = new List<Props>(Count);
        for (var index = 0; index < Count; index++)
        {
            props.Add(new Props(index));
        }
    }

    /// <summary>Spends one unit of prop <paramref name="type"/> and runs its action; nothing without a unit.</summary>
    public void UseProp(int type)
    {
        if (type < 0 || type >= props.Count || props[type].num < 1 || RougeGameManager.Instance is not { } run)
        {
            return;
        }

        props[type].num--;
        switch (type)
        {
            case 0: run.RotateBlock(); break;
            case 1: run.RandomDead(); break;
            case 2: run.RandomTriple(); break;
            case 3: run.RandomSquare(); break;
            case 4: run.RandomLadder(); break;
            case 5: run.RandomStair(); break;
            case 6: run.RandomSquareStair(); break;
            case 7: run.RandomBridge(); break;
            case FirstGetProp or StoredGetProp: GetStored(run, props[type]); break;
            case 9: run.RandomAll(); break;
            case StoreProp: run.StoreBlock(); break;
        }
    }

    /// <summary>Adds one unit to prop <paramref name="type"/>; the second get prop also keeps <paramref name="blockType"/>.</summary>
    public void GetProp(int type, int blockType)
    {
        if (type < 0 || type >= props.Count)
        {
            return;
        }

        props[type].num++;
        if (type == StoredGetProp)
        {
            props[type].blockType.Add(blockType);
        }
    }

    protected override void Update()
    {
        if (RougeGameManager.Instance is { } run && propText is not null && shown != (run.rotateCount, run.freshCount, run.deadCount))
        {
            shown = (run.rotateCount, run.freshCount, run.deadCount);
            propText.Text = ChargeText(run.rotateCount, run.freshCount, run.deadCount);
        }

        for (var key = 0; key < Keys.Length; key++)
        {
            if (Input.GetKeyDown(Keys[key]))
            {
                UseProp(key);
            }
        }
    }

    /// <summary>Draws the first stored type, whatever was stored after it; the entry stays. A unit with nothing stored is spent for nothing.</summary>
    private static void GetStored(RougeGameManager run, Props prop)
    {
        if (prop.blockType.Count > 0)
        {
            run.GetBlock(prop.blockType[0]);
        }
    }
}
