/*
 * Checks that a text resource runs its reader on first access and keeps the outcome, be it text or
 * null. Each test counts the reader's calls, first with many threads and then with one.
 */
using Mosslark.Engine.Platform;

namespace Mosslark.Engine.Tests;

public class TextResourceTests
{
    [Fact]
    public void ThreadsReadingTogetherForTheFirstTimeAllGetTheTextReadOnce()
    {
        for (var round = 0; round < 50; round++)
        {
            var reads = 0;
            var resource = new TextResource("words", () =>
            {
                Interlocked.Increment(ref reads);
                // A read slow enough that the other threads arrive while it is under way.
                Thread.Sleep(5);
                return "alpha\nbravo";
            });
            const int Readers = 16;
            using var start = new Barrier(Readers);
            var texts = new string?[Readers];

            Parallel.For(0, Readers, new ParallelOptions { MaxDegreeOfParallelism = Readers }, i =>
            {
                // The barrier opens only once all 16 participants have arrived, so every iteration
                // needs its own thread at the same time. That makes the first reads of text
                // overlap.
                start.SignalAndWait();
                texts[i] = resource.text;
            });

            Assert.All(texts, text => Assert.Equal("alpha\nbravo", text));
            Assert.Equal(1, reads);
        }
    }

    [Fact]
    public void AMissingResourceReadsAsNullAndIsNotLookedForAgain()
    {
        var reads = 0;
        var resource = new TextResource("missing", () =>
        {
            reads++;
            return null;
        });

        Assert.Null(resource.text);
        Assert.Null(resource.text);
        Assert.Equal(1, reads);
    }
}
