using GamePlay;

namespace DesignConsole;

public partial class ClubStatsScreen
{
    /// <summary>
    /// One of a club's three stat overrides with its switch. The bag caches the stats of each stroke, so switching an
    /// override on, or changing the value of one that is on, makes the bag compute them again.
    /// </summary>
    public sealed class ClubOverride(
        string name, VodiBag bag, Func<bool> isOn, Action<bool> setOn, Func<float> getValue, Action<float> setValue)
    {
        public string Name => name;

        public string Title() => isOn() ? $"Stop {name} Override" : $"Start Override {name}";

        public float GetValue() => getValue();

        public void Flip()
        {
            bool on = !isOn();
            setOn(on);
            if (on)
            {
                bag.SkipCache = true;
            }
        }

        public void Change(float value)
        {
            if (Maths.Approximately(value, getValue()))
            {
                return;
            }

            setValue(value);
            if (isOn())
            {
                bag.SkipCache = true;
            }
        }
    }
}
