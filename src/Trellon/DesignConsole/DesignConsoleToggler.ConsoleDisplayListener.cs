using Trellon.DependencyInjection;
using Arguments = System.Collections.Generic.IDictionary<string, object>;

namespace Trellon.DesignConsole;

public partial class DesignConsoleToggler
{
    /// <summary>
    /// Opens the console on its gesture. Phones take two fingers tapping twice together; this engine knows one pointer,
    /// so everywhere it is a click of the pointer while Shift is held.
    /// </summary>
    public class ConsoleDisplayListener : Component, IConsoleDisplayListener
    {
        [InjectedProperty]
        public Func<string, Arguments, DesignConsoleDisplayer> CreateDisplayer { get; set; } = null!;

        /// <summary>A subclass may refuse to open the console.</summary>
        public virtual bool ShouldDisplayConsoleNow => true;

        public virtual void SetActive(bool active) => SceneObject.SetActive(active);

        public void DisplayDesignConsole()
        {
            if (!_activeDisplayer.Exists())
            {
                _activeDisplayer = CreateDisplayer("", new Dictionary<string, object> { ["parent"] = Transform.Root.SceneObject });
            }

            _activeDisplayer.ShowDesignConsole();
        }

        protected override void OnUpdate()
        {
            if (Input.PointerPressed && Input.KeyHeld(Key.Shift) && ShouldDisplayConsoleNow)
            {
                DisplayDesignConsole();
            }
        }
    }
}
