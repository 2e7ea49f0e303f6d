using System.Numerics;

namespace Eggstack.Engine.Tweens;

public abstract partial class Tween
{
    private static readonly Func<float, float, float, float> BlendFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<float, float, float, float> BlendAlpha = static (a, b, t) => Math.Clamp(a + (b - a) * t, 0f, 1f);
    private static readonly Func<Vector2, Vector2, float, Vector2> BlendVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> BlendVector3 = static (a, b, t) => a + (b - a) * t;

    /// <summary>Tweens any float to <paramref name="to"/> over <paramref name="duration"/> seconds.</summary>
    public static ValueTween<float> Float(Func<float> get, Action<float> set, float to, float duration) =>
        new(get, set, to, duration, BlendFloat);

    /// <summary>Tweens an opacity (0..1) to <paramref name="to"/>; overshooting eases stay within 0..1.</summary>
    public static ValueTween<float> Fade(Func<float> getAlpha, Action<float> setAlpha, float to, float duration) =>
        new(getAlpha, setAlpha, Math.Clamp(to, 0f, 1f), duration, BlendAlpha);

    /// <summary>Tweens a rotation in degrees as a plain number, never wrapping at 360: 350 to 10 turns back 340 degrees.</summary>
    public static ValueTween<float> Rotate(Func<float> getDegrees, Action<float> setDegrees, float toDegrees, float duration) =>
        new(getDegrees, setDegrees, toDegrees, duration, BlendFloat);

    /// <summary>Moves a 2D position to <paramref name="to"/>.</summary>
    public static ValueTween<Vector2> Move(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(get, set, to, duration, BlendVector2);

    /// <summary>Moves a 3D position to <paramref name="to"/>.</summary>
    public static ValueTween<Vector3> Move(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new(get, set, to, duration, BlendVector3);

    /// <summary>Scales a 2D scale to <paramref name="to"/>.</summary>
    public static ValueTween<Vector2> Scale(Func<Vector2> get, Action<Vector2> set, Vector2 to, float duration) =>
        new(get, set, to, duration, BlendVector2);

    /// <summary>Scales a 3D scale to <paramref name="to"/>.</summary>
    public static ValueTween<Vector3> Scale(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration) =>
        new(get, set, to, duration, BlendVector3);

    /// <summary>
    /// Punches a 3D vector (a position or a scale) by <paramref name="punch"/> and lets it swing
    /// back to where it started. <paramref name="vibrato"/> is swings per second;
    /// <paramref name="elasticity"/> (0..1) is how far the back swings go.
    /// </summary>
    public static PunchTween Punch(Func<Vector3> get, Action<Vector3> set, Vector3 punch, float duration,
        float vibrato = 10f, float elasticity = 1f) =>
        new(get, set, punch, duration, vibrato, elasticity);

    /// <summary>Punches a 2D vector (a position or a scale); see the 3D overload.</summary>
    public static PunchTween Punch(Func<Vector2> get, Action<Vector2> set, Vector2 punch, float duration,
        float vibrato = 10f, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(get);
        ArgumentNullException.ThrowIfNull(set);
        return new(() => new Vector3(get(), 0f), v => set(new Vector2(v.X, v.Y)), new Vector3(punch, 0f),
            duration, vibrato, elasticity);
    }
}
