using Eggstack.Engine.Scene;
using Eggstack.Game.Save;

namespace Eggstack.Game.Tests.Save.Fixtures;

/// <summary>An owner whose loading throws for a reason of its own, though its file is good.</summary>
public sealed class BrokenLoader : Component, IKestrowSave, IKestrowLoad
{
    public int Saves { get; private set; }

    public void Load() => throw new InvalidOperationException("a bug in the owner");

    public void Save()
    {
        Saves++;
        SaveSystem.StoreOf(Scene).Save(new TestBoostData(), "broken");
    }
}
