using Mizrak.Engine.Loop;

namespace Mizrak.Desktop.Services.Ads;

/// <summary>What the network holds between two scene loads that decides what the game meets next: the units and their
/// loads, the events not yet delivered and its random source. A recording keeps it so that the same ads are ready at
/// the same moments when the level is played again.</summary>
internal sealed record AdNetworkState(string Settings, bool KeySet, bool Initialized, RandomState Random,
    AdUnitState[] Units, AdEventState[] Queue);

internal readonly record struct AdUnitState(string Id, AdKind Kind, AdPhase Phase, double AnswerAt, int LoadError);

internal readonly record struct AdEventState(AdEventKind Kind, string? UnitId, int ErrorCode);

internal sealed partial class LocalAdNetwork
{
    /// <summary>The network's state, or null while an ad is on screen (a moment no recording starts from).</summary>
    public AdNetworkState? Capture()
    {
        if (showing != null) return null;
        var unitStates = new AdUnitState[units.Count];
        for (int i = 0; i < units.Count; i++)
            unitStates[i] = new AdUnitState(units[i].Id, units[i].Kind, units[i].Phase, units[i].AnswerAt, units[i].LoadError);
        var events = new AdEventState[queue.Count];
        for (int i = 0; i < queue.Count; i++) events[i] = new AdEventState(queue[i].Kind, queue[i].Unit?.Id, queue[i].ErrorCode);
        return new AdNetworkState(settings.ToString(), keySet, initialized, random.State, unitStates, events);
    }

    /// <summary>Puts the network in a state captured before, in this run or another; before the first frame.</summary>
    public void Restore(AdNetworkState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        keySet = state.KeySet;
        initialized = state.Initialized;
        random.Restore(state.Random);
        units.Clear();
        foreach (var u in state.Units)
            units.Add(new AdUnit(u.Id, u.Kind) { Phase = u.Phase, AnswerAt = u.AnswerAt, LoadError = u.LoadError });
        queue.Clear();
        foreach (var e in state.Queue)
            queue.Add(new AdEvent(e.Kind, e.UnitId == null ? null : Find(e.UnitId)
                ?? throw new ArgumentException($"An ad event names the unit {e.UnitId}, which the state does not hold.", nameof(state)), e.ErrorCode));
    }
}
