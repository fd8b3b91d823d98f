namespace Sizzleton.Game.Tests.Economy;

/// <summary>Sits through the sponsor break that a video request opened, or closes it early.</summary>
public static class SponsorBreakSteps
{
    public static void Watch(GameHost host, string breakPath, bool toTheEnd)
    {
        Assert.NotNull(host.Find(breakPath));
        if (toTheEnd) host.StepSeconds(SponsorBreakClip.Seconds + SponsorBreakClip.EndHoldSeconds + 0.1f);
        else
        {
            host.StepSeconds(2f);
            Assert.True(host.Tap(breakPath + "/Close"));
            host.Step();
        }
        Assert.Null(host.Find(breakPath));
    }
}
