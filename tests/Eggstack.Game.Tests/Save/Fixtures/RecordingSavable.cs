using Eggstack.Engine.Scene;
using Eggstack.Game.Save;

namespace Eggstack.Game.Tests.Save.Fixtures;

/// <summary>
/// An owner of one record under <see cref="key"/>, the way game components use the save system; it
/// writes what happens to it into a shared journal so tests can check the start-up order.
/// </summary>
public sealed class RecordingSavable : Component, IKestrowSave, IKestrowLoad
{
    public string key = "record";
    public List<string>? journal;
    public bool failOnSave;

    public int Value { get; set; } = -1;

    public int? ValueAtFirstFrame { get; private set; }

    public void Load()
    {
        journal?.Add($"load {key}");
        if (SaveSystem.StoreOf(Scene).TryLoad<TestBoostData>(key, out var record)) Value = record.BoostValue;
    }

    public void Save()
    {
        if (failOnSave) throw new IOException("disk full");
        SaveSystem.StoreOf(Scene).Save(new TestBoostData { BoostValue = Value }, key);
    }

    protected override void OnCreated() => journal?.Add($"create {key}");

    protected override void OnFirstFrame()
    {
        journal?.Add($"first frame {key}");
        ValueAtFirstFrame = Value;
    }
}
