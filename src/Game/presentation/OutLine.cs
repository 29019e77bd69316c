using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

/// <summary>
/// One pulse of the outline shader's strength, 0 up to 1 and back to 0, while enabled; it disables itself at the
/// end, so a pulse lasts 2 × <see cref="time"/> / <see cref="speed"/> seconds.
/// </summary>
public sealed class OutLine : Behaviour
{
    /// <summary>The outline shader's strength property.</summary>
    public const string StrengthProperty = "Vector1_9c5c9da37400455697b9f0afa1fb4499";

    /// <summary>The pulse's progress accumulator.</summary>
    public float count;

    /// <summary>The progress that makes one half of the pulse.</summary>
    public float time;

    /// <summary>Progress per second.</summary>
    public float speed;

    public Material? material;

    /// <summary>Starts a pulse unless one is running.</summary>
    public void StartOutLine()
    {
        if (Enabled)
        {
            return;
        }

        count = 0f;
        Enabled = true;
    }

    protected override void Start()
    {
        material = GetComponent<Renderer>() is { } renderer ? OwnMaterial.Of(renderer) : null;
        if (material is null)
        {
            Log.Error($"OutLine on '{Name}' has no renderer to pulse.");
        }
    }

    protected override void Update()
    {
        count += Time.DeltaTime * speed;
        var x = count / time;
        if (x < 1f)
        {
            material?.SetFloat(StrengthProperty, x);
        }
        else if (x > 1f && x <= 2f)
        {
            material?.SetFloat(StrengthProperty, 2f - x);
        }
        else
        {
            // Exactly 1 or past 2: the strength keeps its last value.
            Enabled = false;
        }
    }
}
