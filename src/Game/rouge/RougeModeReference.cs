using Roadfold.Engine.Runtime;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Rouge;

/// <summary>
/// Holds the run parameters, read from "/params.json" in the read-only data folder when the first reference of a
/// game is created. A file that is missing or faulty is reported as an error and the defaults stand in.
/// </summary>
public sealed class RougeModeReference : Behaviour, ISceneService
{
    /// <summary>The first live reference of this game.</summary>
    public static RougeModeReference? Instance => GameRuntime.Current?.Services.Get<RougeModeReference>();

    public RougeModeParam param = new();

    protected override void Awake()
    {
        // Only the first of the game reads the parameters.
        if (Runtime?.Services.Get<RougeModeReference>() != this)
        {
            return;
        }

        param = Load();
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
