using Trellon.Config;
using Trellon.Events;
using Trellon.Util;

namespace Events;

/// <summary>The kinds of event parts that the game knows.</summary>
public static class AppEventTypes
{
    /// <summary>Must run before a save is loaded, or its events are dropped.</summary>
    public static void Register()
    {
        EventDisplayInfo.Factory.RegisterType(PromoEventDisplayInfo.Identifier, PromoEventDisplayInfo.CreateFromDictionary);
        EventReward.Factory.RegisterType(BasicCurrencyEventReward.Identifier, BasicCurrencyEventReward.CreateFromDictionary);
        EventReward.Factory.RegisterType(InventoryEventReward.Identifier, InventoryEventReward.CreateFromDictionary);
        EventChallengeCondition.Factory.RegisterType(
            ParOffsetEventChallengeCondition.Identifier, ParOffsetEventChallengeCondition.CreateFromDictionary);
    }

    /// <summary>Makes a part from the dictionary, and gives null, with a log line, when the check finds a problem.</summary>
    internal static T? Create<T>(Dictionary<string, object?>? dictionary, Func<T, string?> findProblem)
        where T : class, new()
    {
        if (dictionary is null)
        {
            return null;
        }

        var part = new T();
        Configuration.ApplyDictionary(part, dictionary.Clone());
        if (findProblem(part) is not { } problem)
        {
            return part;
        }

        EngineLog.Info(problem);
        return null;
    }
}
