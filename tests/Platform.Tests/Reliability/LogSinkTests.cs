/*
 * Checks that a Log outlives a sink that throws: the sink is called once and named once on
 * standard error, while a second sink and the log's own lines go on filling.
 */
namespace WexaVelm.Platform.Tests.Reliability;

public sealed class LogSinkTests
{
    [Fact]
    public void A_sink_that_throws_is_reported_once_and_dropped_while_the_others_go_on()
    {
        var log = new Log();
        log.Info("before the sinks");
        var failing = 0;
        var kept = new List<string>();
        var errors = new StringWriter();
        // Console.Error belongs to the whole process, so it is put back in the finally block even
        // if logging throws.
        var standardError = Console.Error;
        Console.SetError(errors);
        try
        {
            // Handed the earlier line first: that is where a full disk shows, and it must not throw either.
            log.AddSink(_ => { failing++; throw new IOException("No space left on device"); }, "log file game.log", replay: true);
            log.AddSink(line => kept.Add(line.Text));
            for (var i = 0; i < 100; i++)
                log.Warning($"line {i}");
        }
        finally
        {
            Console.SetError(standardError);
        }
        Assert.Equal(1, failing);
        // The second sink was added without replay and holds only the 100 warnings. The log itself
        // also holds the earlier info line, which makes 101.
        Assert.Equal(100, kept.Count);
        Assert.Equal(101, log.Lines.Count);
        Assert.Equal("The log file game.log cannot be written (No space left on device); nothing more is written to it." + Environment.NewLine, errors.ToString());
    }
}
