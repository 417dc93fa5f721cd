namespace Trellon.Ui;

/// <summary>Lets a button or an animation raise authored actions.</summary>
public sealed class EventTrigger : Component
{
    public Action? Event;
    public List<Action> EventList = [];

    public void TriggerEvents() => Event?.Invoke();

    public void TriggerEventsByNumber(int num) => EventList.ElementAtOrDefault(num)?.Invoke();
}
