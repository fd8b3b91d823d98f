using System.Text;
using System.Text.Json;
using Sizzleton.Engine;

using Sizzleton.Game;

namespace Sizzleton.Sim;

/// <summary>
/// Plays a replay file: the same store, level and seed, each tap on the frame of its time, then the level
/// runs on until it ends. The final state (counters, outcome, stars and the store keys the play changed)
/// is the same every time for the same file.
/// </summary>
public static class ReplayRunner
{
    public sealed record Outcome(LevelResult Result, IReadOnlyDictionary<string, StoreValue?> ChangedKeys, int MissedTaps)
    {
        /// <summary>The final state as one JSON object, without wall-clock figures.</summary>
        public string ToJson()
        {
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WritePropertyName("result");
                JsonSerializer.Serialize(w, Result, SimJson.Default.LevelResult);
                w.WriteNumber("missedTaps", MissedTaps);
                w.WriteStartObject("changedKeys");
                foreach (var (key, value) in ChangedKeys)
                {
                    w.WritePropertyName(key);
                    if (value is { } v) v.WriteTo(w);
                    else w.WriteNullValue();
                }
                w.WriteEndObject();
                w.WriteEndObject();
            }
            return Encoding.UTF8.GetString(buffer.ToArray());
        }
    }

    public static Outcome Play(ReplayFile file, string? dataFolder = null)
    {
        using var session = new LevelSession(file.Restaurant, file.Level, file.Seed, RankChoice.Store, file.Store, dataFolder);
        int missed = 0;
        if (session.HasKitchen)
        {
            foreach (var tap in file.Taps)
            {
                long frame = (long)Math.Round(tap.Time / LevelSession.FrameTime);
                while (session.Running && Frame(session) < frame) session.Host.Step();
                if (!session.Running) break;
                if (session.Host.Find(tap.Path) is null || !session.Host.Tap(tap.Path)) missed++;
            }
            // A replay that does not answer a rescue offer declines it, as the simulator does by default.
            while (session.Running)
            {
                if (session.OfferToAnswer is { } offer) session.Decline(offer);
                else session.Host.Step();
            }
        }
        var result = session.Result("replay", file.Taps.Count, false);
        session.SettleEndPopup();
        var changed = StoreState.Changes(session.StoreBefore, StoreState.Capture(PlayerPrefs.Store));
        return new Outcome(result, changed, missed);
    }

    private static long Frame(LevelSession s) => (long)Math.Round(s.Elapsed / LevelSession.FrameTime);
}
