using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Holds the run parameters, read from "/params.json" in the read-only data folder when the first reference of a
/// game is created. A file that is missing or faulty is reported as an error and the defaults stand in.
/// </summary>
public sealed class RougeModeReference : Behaviour
{
    /// <summary>The first live reference of this game.</summary>
    public static RougeModeReference? Instance { get; private set; }

    public RougeModeParam param = new();

    protected override void Awake()
    {
        if (Instance is { Alive: true } first && first.Runtime == Runtime)
        {
            return;
        }

        Instance = this;
        param = Load();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private RougeModeParam Load()
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(Game.Folders.InReadOnly(RougeModeParamFile.Name));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{RougeModeParamFile.Name} cannot be read ({fault.Message}); the default parameters are used.");
            return new RougeModeParam();
        }

        return RougeModeParamFile.Parse(bytes, message => Log.Error(message));
    }
}
