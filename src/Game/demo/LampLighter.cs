using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Demo;

/// <summary>Lights the demo's lamp a moment after the scene starts, through a delayed call by name.</summary>
public sealed class LampLighter : Behaviour
{
    public float Delay = 1f;

    public Flipbook? Lamp;

    public SpriteRenderer? Halo;

    public TextRenderer? Caption;

    public string LitCaption = string.Empty;

    public bool Lit { get; private set; }

    protected override void Start() => Invoke(nameof(LightUp), Delay);

    private void LightUp()
    {
        Lit = true;
        Lamp?.Play();
        if (Halo is not null)
        {
            Halo.Enabled = true;
        }

        if (Caption is not null)
        {
            Caption.Text = LitCaption;
        }
    }
}
