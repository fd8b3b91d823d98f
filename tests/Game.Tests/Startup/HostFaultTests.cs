/*
 * Checks how the test host reports an exception that the engine catches inside a component
 * callback. By default the Step or Dispose during which it happened throws EngineFaultException,
 * and with FailOnEngineFault off the fault only reaches the log. A small component with a switch
 * throws from Update and OnDestroy, so each test chooses when it begins to fail.
 */
using Sizzleton.Engine;

namespace Sizzleton.Game.Tests.Startup;

public class HostFaultTests
{
    private sealed class Faulty : Component
    {
        public bool Throw;
        protected override void Update() { if (Throw) throw new InvalidOperationException("broken update"); }
        protected override void OnDestroy() { if (Throw) throw new InvalidOperationException("broken teardown"); }
    }

    [Fact]
    public void A_fault_the_engine_catches_fails_the_frame_it_happened_in()
    {
        var host = new GameHost();
        var faulty = new GameObject("faulty").AddComponent<Faulty>();
        host.Step(2);
        faulty.Throw = true;
        var ex = Assert.Throws<EngineFaultException>(() => host.Step(3));
        // Three frames are requested but one fault is expected, so the host must not gather one
        // per frame.
        Assert.Contains("Faulty on 'faulty' failed in Update", Assert.Single(ex.Faults));
        Assert.Contains("broken update", ex.Faults[0]);
        // A fault while the host shuts down fails the test as well.
        var late = Assert.Throws<EngineFaultException>(host.Dispose);
        Assert.Contains("failed in OnDestroy", Assert.Single(late.Faults));
    }

    [Fact]
    public void With_the_option_off_a_fault_is_only_logged()
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            // Declared inside the try, so the host's disposal, where OnDestroy throws too, is also
            // covered by the catch.
            using var host = new GameHost(new GameHostOptions { FailOnEngineFault = false });
            new GameObject("faulty").AddComponent<Faulty>().Throw = true;
            host.Step(2);
            // One line for each of the two frames: the component goes on being updated after its
            // first throw.
            Assert.Equal(2, log.Lines.Count(l => l.Contains("ERROR Faulty on 'faulty' failed in Update")));
        }
        catch (EngineFaultException) { Assert.Fail("the host raised a fault it was told to leave"); }
        finally { Log.RemoveSink(log); }
    }
}
