using System.Numerics;
using Eggstack.Engine.Animation;
using Eggstack.Engine.Rendering;

namespace Eggstack.Game.Scene.Art.Monsters;

/// <summary>
/// Keys the shared walk and the upgraded flair onto a monster rig. A walk is four strides of
/// <see cref="Stride"/> seconds; a blink comes near the end of each loop so the eyes stay alive.
/// </summary>
internal static class MonsterMotion
{
    public const float Stride = 0.6f;
    public const int Strides = 4;
    public const float Length = Stride * Strides;

    private const int FootSamples = 8;
    private const float BlinkAt = 1.9f;

    private static readonly string[] Riders = [MonsterParts.ArmLeft, MonsterParts.ArmRight, MonsterParts.Glow];

    /// <summary>The plain walk: the upgrade's crown, halo and twinkles stay hidden.</summary>
    public static void AddWalk(RigData rig, RigAnimation animation, MonsterGait gait)
    {
        KeyStride(rig, animation, gait);
        ShowFlair(animation, false);
    }

    /// <summary>The walk with a crown that tilts, a breathing gold halo and twinkles that come and go.</summary>
    public static void AddUpgraded(RigData rig, RigAnimation animation, MonsterGait gait)
    {
        KeyStride(rig, animation, gait);
        ShowFlair(animation, true);
        RigVectorTimeline hop = animation.Translation(MonsterParts.Crown);
        RigVectorTimeline breathe = animation.Scale(MonsterParts.Glow);
        RigColourTimeline pulse = animation.Colour(MonsterParts.Glow);
        for (int stride = 0; stride <= Strides; stride++)
        {
            float t = stride * Stride;
            bool even = stride % 2 == 0;
            hop.Key(t, new Vector2(0f, even ? 0f : 0.03f));
            breathe.Key(t, even ? new Vector2(0.92f) : new Vector2(1.1f));
            pulse.Key(t, even ? Rgba.White : Rgba.White.WithAlpha(0.55f));
        }
        animation.Rotation(MonsterParts.Glow).Key(0f, 0f).Key(Length, -45f);
        for (int i = 0; i < MonsterParts.Sparkles.Length; i++)
        {
            string sparkle = MonsterParts.Sparkles[i];
            float start = i * 0.8f, peak = start + 0.35f, end = start + 0.7f;
            animation.Scale(sparkle).Key(0f, Vector2.Zero).Key(start, Vector2.Zero).Key(peak, Vector2.One)
                .Key(end, Vector2.Zero).Key(Length, Vector2.Zero);
            animation.Rotation(sparkle).Key(start, 0f).Key(end, 90f);
        }
    }

    // Body bounce, squash and lean, stepping feet, swinging arms, a swaying topper and a blink.
    private static void KeyStride(RigData rig, RigAnimation animation, MonsterGait gait)
    {
        KeyBody(rig, animation, gait);
        if (!gait.Hovers)
        {
            KeyFoot(rig, animation, MonsterParts.FootLeft, 0f, gait);
            KeyFoot(rig, animation, MonsterParts.FootRight, 0.5f, gait);
        }
        KeyArm(rig, animation, MonsterParts.ArmLeft, 1f, gait.ArmSwing);
        KeyArm(rig, animation, MonsterParts.ArmRight, -1f, gait.ArmSwing);
        if (rig.FindPart(MonsterParts.Topper) is not null)
        {
            // Sideways, not turned: a part that keeps upright under the body's squash stays a few shapes, not fans.
            RigVectorTimeline sway = animation.Translation(MonsterParts.Topper);
            for (int half = 0; half <= Strides * 2; half++)
                sway.Key(half * Stride * 0.5f, new Vector2(half % 2 == 0 ? gait.Sway : -gait.Sway, 0f));
        }
        animation.Scale(MonsterParts.Eyes)
            .Key(0f, Vector2.One).Key(BlinkAt, Vector2.One)
            .Key(BlinkAt + 0.07f, new Vector2(1f, 0.1f)).Key(BlinkAt + 0.14f, Vector2.One).Key(Length, Vector2.One);
    }

    private static void ShowFlair(RigAnimation animation, bool shown)
    {
        animation.Visibility(MonsterParts.Crown).Key(0f, shown);
        animation.Visibility(MonsterParts.Glow).Key(0f, shown);
        foreach (string sparkle in MonsterParts.Sparkles)
            animation.Visibility(sparkle).Key(0f, shown);
    }

    // The body bounces and squashes; the parts that hang beside it rather than from it (arms, halo)
    // share the bounce. The body is never turned: turned or squashed-and-turned parts would be drawn
    // as fans of triangles, and a farm shows a hundred monsters at once.
    private static void KeyBody(RigData rig, RigAnimation animation, MonsterGait gait)
    {
        RigVectorTimeline squash = animation.Scale(MonsterParts.Body);
        var flat = new Vector2(1f + gait.Squash, 1f - gait.Squash);
        var tall = new Vector2(1f - gait.Squash * 0.5f, 1f + gait.Squash * 0.5f);
        var bounces = new List<RigVectorTimeline> { animation.Translation(MonsterParts.Body) };
        foreach (string rider in Riders)
        {
            if (rig.FindPart(rider) is not null)
                bounces.Add(animation.Translation(rider));
        }
        // A walker lands twice a stride (once per foot); a hoverer rises and sinks once, drifting side to side.
        int beats = gait.Hovers ? 2 : 4;
        for (int stride = 0; stride < Strides; stride++)
        {
            for (int beat = 0; beat < beats; beat++)
            {
                float t = stride * Stride + beat * Stride / beats;
                bool up = beat % 2 == 1;
                float drift = gait.Hovers ? (stride % 2 == 0 ? 0.03f : -0.03f) * (up ? 1f : 0f) : 0f;
                foreach (RigVectorTimeline bounce in bounces)
                    bounce.Key(t, new Vector2(drift, up ? gait.Bob : 0f));
                squash.Key(t, up ? tall : flat);
            }
        }
        foreach (RigVectorTimeline bounce in bounces)
            bounce.Key(Length, Vector2.Zero);
        squash.Key(Length, flat);
        if (gait.Hovers)
        {
            // The shadow shrinks as the hoverer rises, so the float reads even on a busy floor.
            animation.Scale(MonsterParts.Shadow).Key(0f, Vector2.One).Key(Stride * 0.5f, new Vector2(0.8f))
                .Key(Stride, Vector2.One).Key(Stride * 1.5f, new Vector2(0.8f)).Key(Stride * 2f, Vector2.One)
                .Key(Stride * 2.5f, new Vector2(0.8f)).Key(Stride * 3f, Vector2.One).Key(Stride * 3.5f, new Vector2(0.8f))
                .Key(Length, Vector2.One);
        }
    }

    private static void KeyFoot(RigData rig, RigAnimation animation, string foot, float phase, MonsterGait gait)
    {
        if (rig.FindPart(foot) is null)
            return;
        RigVectorTimeline step = animation.Translation(foot);
        for (int i = 0; i <= Strides * FootSamples; i++)
        {
            float u = (i / (float)FootSamples + phase) % 1f;
            step.Key(i * Stride / FootSamples, FootOffset(u, gait));
        }
    }

    // First half of a stride the foot is planted and slides back under the walker; second half it lifts and swings forward.
    private static Vector2 FootOffset(float u, MonsterGait gait) => u < 0.5f
        ? new Vector2(gait.Stride * (1f - 4f * u), 0f)
        : new Vector2(gait.Stride * (4f * u - 3f), gait.Lift * MathF.Sin((u - 0.5f) * 2f * MathF.PI));

    private static void KeyArm(RigData rig, RigAnimation animation, string arm, float side, float swing)
    {
        if (rig.FindPart(arm) is null)
            return;
        RigRotationTimeline turn = animation.Rotation(arm);
        for (int half = 0; half <= Strides * 2; half++)
            turn.Key(half * Stride * 0.5f, (half % 2 == 0 ? swing : -swing) * side);
    }
}
