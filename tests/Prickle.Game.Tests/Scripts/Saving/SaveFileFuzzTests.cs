/*
 * Feeds the save reader thousands of broken inputs and requires that it answers with true or with
 * a reason, never with an exception. One input in ten is random bytes from RandomBytes, the rest
 * are fixture files altered by Mutate. An exception from TryRead fails the test by itself, and the
 * slowest read goes to the test output.
 */
using System.Diagnostics;
using Prickle.Game.Saving;
using Xunit.Abstractions;

namespace Prickle.Game.Tests.Scripts.Saving;

public class SaveFileFuzzTests(ITestOutputHelper output)
{
    private const int Inputs = 6000;
    /// <summary>
    /// The first 100 inputs are checked like the others but left out of the timing, as they include
    /// one-time start-up cost.
    /// </summary>
    private const int WarmUp = 100;

    [Fact]
    public void Mutated_save_files_and_random_bytes_never_escape_the_reader()
    {
        // A fixed seed repeats the same inputs on each run, so a failure can be reproduced.
        var random = new Random(20261223);
        byte[][] seeds = [Fixtures.Bytes("basic"), Fixtures.Bytes("every-record"), Fixtures.Bytes("shared"), Fixtures.Bytes("repeated-key")];
        var slowest = TimeSpan.Zero;
        var accepted = 0;
        for (var i = 0; i < Inputs; i++)
        {
            var input = i % 10 == 0 ? RandomBytes(random) : Mutate(random, seeds[random.Next(seeds.Length)]);
            var clock = Stopwatch.StartNew();
            if (SaveFileFormat.TryRead(new MemoryStream(input), out _, out var reason))
            {
                // Being accepted is no failure: a changed byte inside a number still leaves a
                // readable store.
                accepted++;
            }
            else
            {
                Assert.NotEmpty(reason);
            }
            if (i >= WarmUp)
            {
                slowest = TimeSpan.FromTicks(Math.Max(slowest.Ticks, clock.Elapsed.Ticks));
            }
        }
        // Reported, not asserted: timing depends on the machine.
        output.WriteLine($"{Inputs} inputs, {accepted} read as stores, slowest after warm-up {slowest.TotalMilliseconds:F2} ms");
    }

    private static byte[] RandomBytes(Random random)
    {
        var bytes = new byte[random.Next(0, 600)];
        random.NextBytes(bytes);
        // 17 bytes is the length of the stream header; shorter arrays cannot hold it.
        if (bytes.Length > 17 && random.Next(2) == 0)
        {
            // A valid header makes the decoder look past the first byte.
            Fixtures.Bytes("empty").AsSpan(0, 17).CopyTo(bytes);
        }
        return bytes;
    }

    private static byte[] Mutate(Random random, byte[] seed)
    {
        // A list, because some edits remove or insert bytes and shift all that follows.
        var bytes = seed.ToList();
        var edits = random.Next(1, 6);
        // One to five edits; the loop stops early if removals empty the list.
        for (var e = 0; e < edits && bytes.Count > 0; e++)
        {
            var at = random.Next(bytes.Count);
            switch (random.Next(5))
            {
                case 0: bytes[at] = (byte)random.Next(256); break;
                case 1: bytes[at] ^= (byte)(1 << random.Next(8)); break;
                case 2: bytes.RemoveAt(at); break;
                case 3: bytes.Insert(at, (byte)random.Next(256)); break;
                default:
                    // Forge a large length or id where a 32-bit number may sit.
                    var forged = BitConverter.GetBytes(random.Next(2) == 0 ? int.MaxValue : random.Next());
                    // Overwrites up to four bytes and stops at the end of the input, so at the
                    // last position a single byte changes.
                    for (var k = 0; k < 4 && at + k < bytes.Count; k++)
                    {
                        bytes[at + k] = forged[k];
                    }
                    break;
            }
        }
        return [.. bytes];
    }
}
