/*
 * Moves its Rect by a velocity that gravity changes on each update, and sets scale and opacity
 * from its age. OnEnable resets the state and may draw a random throw; OnUpdate then advances it.
 * Reaching Lifetime does not stop the motion: the curves stay at their end while the text falls
 * on.
 */
using Velmora.Engine.Ui;

namespace ProjectRuntime.FeatureBased.Scenes.ScGame.UI.Floating;

/// <summary>Throws a text upward within a cone and lets it fall, while curves drive its scale and opacity.</summary>
public sealed class DamageTextFountain : Component
{
    private Label? _label;
    private Vector2 _velocity;
    private float _age;

    // Canvas units per second.
    public float MinInitialSpeed { get; init; } = 280;
    public float MaxInitialSpeed { get; init; } = 420;
    public float Gravity { get; init; } = -700;

    /// <summary>Degrees to either side of straight up.</summary>
    public float SpreadAngle { get; init; } = 25;

    /// <summary>Seconds over which the curves run from 0 to 1.</summary>
    public float Lifetime { get; init; } = 0.6f;
    public Curve? ScaleCurve { get; init; } = Curve.Smooth((0, 0.8f), (1, 1));
    public Curve? AlphaCurve { get; init; } = Curve.Smooth((0, 1), (1, 0));
    public bool RandomizeOnEnable { get; init; } = true;

    /// <summary>
    /// When RandomizeOnEnable is true, OnEnable overwrites the velocity, so call this after
    /// enabling. When it is false, OnEnable leaves the velocity of the last use in place.
    /// </summary>
    public void SetInitialVelocity(Vector2 direction, float speed) => _velocity = direction.Normalized * speed;

    protected override void OnCreate() => _label = Get<Label>();

    protected override void OnEnable()
    {
        _age = 0;
        SetAlpha(1);
        Transform.LocalScale = Vector3.One;
        this.Rect.AnchoredPosition = Vector2.Zero;
        if (RandomizeOnEnable)
        {
            // The angle is measured from straight up: 0 gives (0, 1), and 25 degrees gives about
            // (-0.42, 0.91).
            var (sin, cos) = MathF.SinCos(Rng.Range(-SpreadAngle, SpreadAngle) * Scalar.DegToRad);
            SetInitialVelocity(new Vector2(-sin, cos), Rng.Range(MinInitialSpeed, MaxInitialSpeed));
        }
    }

    protected override void OnUpdate()
    {
        _age += Clock.DeltaTime;
        this.Rect.AnchoredPosition += _velocity * Clock.DeltaTime;
        _velocity.Y += Gravity * Clock.DeltaTime;

        // An age of 0.3 in a Lifetime of 0.6 gives 0.5. A Lifetime of zero or less goes straight
        // to the end and avoids the division.
        var progress = Lifetime > 0 ? Scalar.Clamp01(_age / Lifetime) : 1;
        Transform.LocalScale = Vector3.One * (ScaleCurve?.Evaluate(progress) ?? 1);
        SetAlpha(AlphaCurve?.Evaluate(progress) ?? 1);
    }

    private void SetAlpha(float alpha) => _label?.Color = _label.Color.WithAlpha(alpha);
}
