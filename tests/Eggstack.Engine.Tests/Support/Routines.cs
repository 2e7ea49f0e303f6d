/*
 * Supplies an endless routine that yields each frame and ends only when stopped.
 */
using Eggstack.Engine.Time;

namespace Eggstack.Engine.Tests.Support;

/// <summary>Small routine bodies tests start.</summary>
public static class Routines
{
    public static IEnumerator<Wait> Forever()
    {
        while (true)
            yield return Wait.NextFrame;
    }
}
