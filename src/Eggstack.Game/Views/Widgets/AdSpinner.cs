using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// A ring of dots chasing round while an ad loads: the animation an advert loading bar switches
/// with itself. It does not catch taps.
/// </summary>
public sealed class AdSpinner : UiElement
{
    private const int Dots = 8;

    public AdSpinner() => RaycastTarget = false;

    /// <summary>The dots' colour.</summary>
    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Turns per second.</summary>
    public float TurnsPerSecond { get; set; } = 1.2f;

    /// <summary>The lead dot's angle in turns, 0 to 1.</summary>
    public float Turn { get; private set; }

    public override void Draw(UiPainter painter, UiRectangle rectangle)
    {
        float radius = MathF.Min(rectangle.Width, rectangle.Height) * 0.5f;
        float dot = radius * 0.2f;
        for (int i = 0; i < Dots; i++)
        {
            // Dots trail the lead one clockwise, each a little fainter.
            float angle = (Turn - i / (float)Dots) * -2f * MathF.PI + MathF.PI / 2f;
            var centre = rectangle.Centre + (radius - dot) * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            byte alpha = (byte)(Colour.A * (1f - i / (float)Dots * 0.85f));
            painter.Context.FillCircle(centre, dot * (1f - i * 0.05f), Colour with { A = alpha });
        }
    }

    protected override void OnFrame() => Turn = (Turn + Time.DeltaTime * TurnsPerSecond) % 1f;
}
