/*
 * Compares generators by their first sixteen floats to show that a named stream depends on its
 * seed and name, not on what was drawn from its source.
 */
using Pellix.Engine.Timing;

namespace Pellix.Engine.Tests.Timing;

public sealed class SeededRandomTests
{
    [Fact]
    public void A_named_stream_replays_from_the_seed_and_never_moves_its_source()
    {
        var source = new SeededRandom(12);
        var untouched = new SeededRandom(12);
        var stream = source.Stream("visual");
        var streamDraws = Draws(stream);

        // The stream was taken and drawn from first, so a match with the untouched twin shows that
        // neither step moved the source.
        Assert.Equal(Draws(untouched), Draws(source));
        Assert.Equal(streamDraws, Draws(new SeededRandom(12).Stream("visual")));
        Assert.NotEqual(streamDraws, Draws(new SeededRandom(12).Stream("audio")));
        Assert.NotEqual(streamDraws, Draws(new SeededRandom(13).Stream("visual")));
        Assert.NotEqual(streamDraws, Draws(new SeededRandom(12)));
    }

    [Fact]
    public void A_stream_taken_after_draws_starts_where_one_taken_before_does()
    {
        var early = new SeededRandom(3).Stream("visual");
        var late = new SeededRandom(3);
        // Moves the source sixteen draws on before its stream is taken.
        Draws(late);

        Assert.Equal(Draws(early), Draws(late.Stream("visual")));
    }

    private static float[] Draws(IRandomSource random) => [.. Enumerable.Range(0, 16).Select(_ => random.NextFloat())];
}
