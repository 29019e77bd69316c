using Roadfold.Engine.Rendering;
using Roadfold.Engine.Scene;

namespace Roadfold.Game.Presentation;

#pragma warning disable CA1708 // Exposure (the property) and exposure (the value) are both names the scene data uses.

/// <summary>Writes <see cref="exposure"/> into the exposure property of the sprite's own material every frame, so animations can drive it.</summary>
public sealed class ExposureSet : Behaviour
{
    /// <summary>The shader property the exposure goes to; materials name their properties.</summary>
    public const string Exposure = "_Exposure";

    public SpriteRenderer? spriteRenderer;

    public float exposure = 1f;

    private Material? own;
    private Renderer? ownedBy;

    protected override void Update()
    {
        if (spriteRenderer is null)
        {
            return;
        }

        if (ownedBy != spriteRenderer)
        {
            own = OwnMaterial.Of(spriteRenderer);
            ownedBy = spriteRenderer;
        }

        own!.SetFloat(Exposure, exposure);
    }
}
