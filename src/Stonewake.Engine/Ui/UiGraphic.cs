using Stonewake.Engine.Scenes;

namespace Stonewake.Engine.Ui;

/// <summary>
/// Something drawn on a canvas: a colour, whether it catches the pointer, and a fade of its alpha over
/// time that is kept apart from the colour, so a fade never loses the designed colour.
/// </summary>
public abstract class UiGraphic : Component
{
    private float _fadeFrom = 1f;
    private float _fadeTo = 1f;
    private float _fadeDuration;
    private float _fadeElapsed;
    private bool _fadeIgnoresTimeScale;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer stops at this element (and so counts as over the interface).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The fade multiplier from <see cref="CrossFadeAlpha"/>, 0 to 1.</summary>
    public float FadeAlpha { get; private set; } = 1f;

    private UiRect? _rect;

    public UiRect Rect => _rect ??= SceneObject.GetComponent<UiRect>() ?? SceneObject.AddComponent<UiRect>();

    /// <summary>Fades the alpha multiplier to <paramref name="alpha"/> over <paramref name="duration"/> seconds.</summary>
    public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
    {
        alpha = MathUtil.Clamp01(alpha);
        if (duration <= 0f)
        {
            FadeAlpha = alpha;
            _fadeDuration = 0f;
            return;
        }
        _fadeFrom = FadeAlpha;
        _fadeTo = alpha;
        _fadeDuration = duration;
        _fadeElapsed = 0f;
        _fadeIgnoresTimeScale = ignoreTimeScale;
    }

    /// <summary>Sets the fade multiplier at once, ending any fade.</summary>
    public void SetFadeAlpha(float alpha)
    {
        FadeAlpha = MathUtil.Clamp01(alpha);
        _fadeDuration = 0f;
    }

    public bool IsFading => _fadeDuration > 0f;

    /// <summary>Colour alpha × fade × the alpha of every canvas group above it.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = Color.A * FadeAlpha;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.SceneObject.GetComponent<CanvasGroup>();
                if (group is not null)
                {
                    alpha *= group.Alpha;
                }
            }
            return alpha;
        }
    }

    protected internal override void OnUpdate()
    {
        if (_fadeDuration <= 0f)
        {
            return;
        }
        _fadeElapsed += _fadeIgnoresTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime;
        // Summed float frame times fall a hair short: a fade as long as N frames ends on its Nth frame.
        var t = _fadeElapsed >= _fadeDuration - 1e-4f ? 1f : MathUtil.Clamp01(_fadeElapsed / _fadeDuration);
        FadeAlpha = _fadeFrom + ((_fadeTo - _fadeFrom) * t);
        if (t >= 1f)
        {
            _fadeDuration = 0f;
        }
    }
}
