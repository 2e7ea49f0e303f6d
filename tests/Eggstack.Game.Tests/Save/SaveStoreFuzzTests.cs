/*
 * Overwrites one record with damaged bytes again and again and loads it each time, while a second
 * record written once beside it must keep loading. A round has two permitted outcomes: the damage
 * still reads as a record and nothing moves, or loading returns false and the exact bytes turn up
 * in one new set-aside file. Damage is applied either to the file's bytes or to the JSON inside,
 * which is then encoded again, so both the decoding and the parsing are tried.
 */
using System.Text;
using Eggstack.Game.Numbers;
using Eggstack.Game.Tests.Save.Fixtures;

namespace Eggstack.Game.Tests.Save;

/// <summary>
/// Many random, truncated and mutated files (from a fixed seed) fed to loading: loading never throws,
/// a file that cannot be read is set aside intact, and the record beside it still loads.
/// </summary>
[UseCulture("de-DE")]
public sealed class SaveStoreFuzzTests
{
    /// <summary>
    /// Three seeds of 300 make 900 cases per run.
    /// </summary>
    private const int CasesPerSeed = 300;

    [Theory]
    [InlineData(1)]
    [InlineData(20240314)]
    [InlineData(777)]
    public void DamagedFilesNeverCrashLoadingAndNeverStopTheOtherRecords(int seed)
    {
        // One generator serves all rounds of a seed, so a case depends on the draws before it. To
        // repeat case 40, run the seed from the start.
        var random = new Random(seed);
        using var bed = new SaveTestBed();
        bed.Store.Save(RichLines(), "productionLines");
        var goodLines = File.ReadAllBytes(bed.PathOf("productionLines"));
        var goodJson = Encoding.UTF8.GetBytes(bed.ReadJson("productionLines"));
        bed.Store.Save(new TestBoostData { BoostValue = 4, IsReady = true }, "feverBoost");

        for (var i = 0; i < CasesPerSeed; i++)
        {
            var damaged = Damage(random, goodLines, goodJson);
            bed.WriteBytes("productionLines", damaged);
            // Taken before loading, so that the difference afterwards is what this round alone set
            // aside.
            var setAsideBefore = bed.SetAsideFiles("productionLines");

            var loaded = bed.Store.TryLoad<TestLinesData>("productionLines", out _);

            var setAsideNow = bed.SetAsideFiles("productionLines");
            if (loaded)
            {
                // Some damage still spells a valid record (a digit changed, say): then nothing is moved.
                Assert.Equal(setAsideBefore.Length, setAsideNow.Length);
                Assert.True(bed.Store.SaveExists("productionLines"));
            }
            else
            {
                // One new name must appear even when an earlier file carries the same time stamp.
                // Overwriting that file would leave no new name and fail here.
                var added = Assert.Single(setAsideNow.Except(setAsideBefore));
                Assert.Equal(damaged, File.ReadAllBytes(added));
                Assert.False(bed.Store.SaveExists("productionLines"));
            }

            Assert.True(bed.Store.TryLoad<TestBoostData>("feverBoost", out var boost), $"case {i}");
            Assert.Equal(4, boost.BoostValue);
            bed.Clock.Advance(TimeSpan.FromMilliseconds(400)); // several cases share a second of the set-aside stamp
        }
    }

    /// <summary>
    /// Next(7) gives 0 to 6, and the last arm takes 6. Kinds 0 to 2 mostly break the Base64 itself;
    /// kinds 3 to 6 are encoded after the damage, so they get past decoding and reach the JSON
    /// reader. Both truncations drop at least one byte and may leave nothing.
    /// </summary>
    private static byte[] Damage(Random random, byte[] file, byte[] json) => random.Next(7) switch
    {
        0 => RandomBytes(random, random.Next(0, 200)),
        1 => file[..random.Next(0, file.Length)],
        2 => Mutate(random, file, Encoding.ASCII.GetBytes("ABCxyz019+/=\n ")),
        3 => Base64(json[..random.Next(0, json.Length)]),
        4 => Base64(Mutate(random, json, Encoding.ASCII.GetBytes("{}[]\":,0123456789.-eEtrufalsn\\ "))),
        5 => Base64(Mutate(random, json, RandomBytes(random, 16))),
        _ => Base64(SpliceTokens(random, json)),
    };

    /// <summary>
    /// Makes one to three edits on a copy: replace, remove or insert. A replacement can draw the
    /// byte already there, so the result may equal the source.
    /// </summary>
    private static byte[] Mutate(Random random, byte[] source, byte[] alphabet)
    {
        var bytes = source.ToList();
        for (var n = random.Next(1, 4); n > 0; n--)
        {
            // The upper bound lets the position be just past the end. The guards then fail and the
            // edit becomes an insertion, which also works on an empty list.
            var at = random.Next(0, bytes.Count + 1);
            switch (random.Next(3))
            {
                case 0 when at < bytes.Count: bytes[at] = alphabet[random.Next(alphabet.Length)]; break;
                case 1 when at < bytes.Count: bytes.RemoveAt(at); break;
                default: bytes.Insert(at, alphabet[random.Next(alphabet.Length)]); break;
            }
        }

        return bytes.ToArray();
    }

    // Swaps a stretch of the JSON for a stretch from elsewhere: well-formed pieces in the wrong place.
    private static byte[] SpliceTokens(Random random, byte[] json)
    {
        var from = random.Next(json.Length);
        // Takes 1 to 40 bytes without running past the end: in 100 bytes, a start at 95 leaves a
        // length of 1 to 5.
        var length = random.Next(1, Math.Min(40, json.Length - from) + 1);
        var to = random.Next(json.Length);
        // Replaces 0 to 39 bytes at the target, cut off at the end: in 100 bytes, position 80 plus
        // 30 becomes 100 and the tail is empty.
        return [.. json[..to], .. json.AsSpan(from, length), .. json[Math.Min(json.Length, to + random.Next(0, 40))..]];
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }

    private static byte[] Base64(byte[] bytes) => Encoding.ASCII.GetBytes(Convert.ToBase64String(bytes));

    /// <summary>
    /// Mixes values that are easy to get wrong: ticks finer than a millisecond, a non-ASCII letter,
    /// very small and very large floats, and a second line whose nested records are left unset.
    /// </summary>
    private static TestLinesData RichLines() => new()
    {
        productionLines =
        [
            new TestLineData
            {
                order = 0,
                state = TestLineState.Normal,
                isBought = true,
                StartBuildingDate = new DateTime(2025, 3, 14, 9, 0, 0, DateTimeKind.Local).AddTicks(1234),
                stored = new EAmount(4.25m, 17),
                workerManagerData = new TestWorkersData
                {
                    loveMeter = 3,
                    workerID = "{8C5D-\u00e9}",
                    workersData =
                    [
                        new TestWorkerData { order = 0, x = 1.25f, y = -3.5f, z = 0f, loadCooldown = 0.75f },
                        new TestWorkerData { order = 1, x = 2f, y = 1e-7f, z = 1e10f },
                    ],
                },
            },
            new TestLineData { order = 1, state = TestLineState.Building },
        ],
    };
}
