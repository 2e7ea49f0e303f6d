using System.Numerics;

namespace Eggstack.Engine.Input;

/// <summary>
/// The interface layer's side of pointer routing: it is asked first, and whatever it takes never
/// reaches the world behind it.
/// </summary>
public interface IUiHitTester
{
    /// <summary>True when an interface element covers <paramref name="screenPosition"/> (pixels).</summary>
    bool IsOverInterface(Vector2 screenPosition);

    /// <summary>
    /// Offers a tap at <paramref name="screenPosition"/> to the top interface element under it;
    /// true when one took it.
    /// </summary>
    bool TryHandleTap(Vector2 screenPosition);
}
