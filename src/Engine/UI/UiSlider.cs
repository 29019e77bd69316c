using Roadfold.Engine.Scene;

namespace Roadfold.Engine.UI;

/// <summary>
/// A value from <see cref="Min"/> to <see cref="Max"/> set by pressing and dragging along the target graphic's
/// width (left is <see cref="Min"/>). It shows the value through an optional fill image and an optional handle,
/// a child moved along the same width.
/// </summary>
public sealed class UiSlider : UiSelectable
{
    private float min;
    private float max = 1f;
    private float value;

    public UiImage? FillImage { get; set; }

    public Transform? Handle { get; set; }

    public UiValueEvent<float> onValueChanged { get; private set; } = new();

    public float Min
    {
        get => min;
        set
        {
            min = value;
            SetValueWithoutNotify(this.value);
        }
    }

    public float Max
    {
        get => max;
        set
        {
            max = value;
            SetValueWithoutNotify(this.value);
        }
    }

    /// <summary>Held within the range; setting a different value calls <see cref="onValueChanged"/>.</summary>
    public float Value
    {
        get => value;
        set
        {
            var before = this.value;
            SetValueWithoutNotify(value);
            onValueChanged.InvokeIfChanged(before, this.value);
        }
    }

    /// <summary>Where the value stands in the range, 0 to 1 (0 for an empty range).</summary>
    public float NormalizedValue
    {
        get => max == min ? 0f : (value - min) / (max - min);
        set => Value = min + ((max - min) * Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float input)
    {
        var low = Math.Min(min, max);
        var high = Math.Max(min, max);
        value = float.IsNaN(input) ? low : Math.Clamp(input, low, high);
        ShowValue();
    }

    protected internal override void Awake()
    {
        base.Awake();
        ShowValue();
    }

    private protected override void OnPressed(UiPointer pointer) => Follow(pointer);

    private protected override void OnDragged(UiPointer pointer) => Follow(pointer);

    private protected override void ResetForClone()
    {
        base.ResetForClone();
        onValueChanged = onValueChanged.Copy();
    }

    private void Follow(UiPointer pointer)
    {
        if (TargetGraphic is { } track)
        {
            NormalizedValue = track.RectPoint(pointer.WorldPosition).X;
        }
    }

    private void ShowValue()
    {
        var fraction = NormalizedValue;
        if (FillImage is not null)
        {
            FillImage.FillAmount = fraction;
        }

        if (Handle is not null && TargetGraphic is { } track)
        {
            var left = -track.Pivot.X * track.Size.X;
            Handle.LocalPosition = Handle.LocalPosition with { X = left + (fraction * track.Size.X) };
        }
    }
}
