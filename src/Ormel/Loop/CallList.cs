/*
 * Makes one kind of call on live components. Add parks a newcomer in the arrivals, and the next
 * Run merges those into the members by order before calling. Components enabled during a run
 * therefore wait for the next one, and nothing is inserted into the members while they are walked.
 */
namespace Ormel;

/// <summary>The components that get one kind of call, by update order and then by when they were enabled.</summary>
internal sealed class CallList(ComponentCalls call)
{
    private readonly List<(Component Component, int Order)> _members = [];
    private readonly List<(Component Component, int Order)> _arrivals = [];

    public bool HasArrivals => _arrivals.Count > 0;

    public void Add(Component component, ComponentKind kind)
    {
        if ((kind.Calls & call) != 0 && (component.Listed & call) == 0)
        {
            component.Listed |= call;
            _arrivals.Add((component, kind.Order));
        }
    }

    public void Run()
    {
        Admit();
        var kept = 0;
        for (var i = 0; i < _members.Count; i++)
        {
            if (CallIfDue(_members[i].Component))
            {
                _members[kept++] = _members[i];
            }
        }

        _members.RemoveRange(kept, _members.Count - kept);
    }

    public void Clear()
    {
        _members.Clear();
        _arrivals.Clear();
    }

    /// <returns>Whether the component stays in the list.</returns>
    private bool CallIfDue(Component component)
    {
        var isStart = call == ComponentCalls.Start;
        var stays = component.IsLive && !isStart;
        if (!stays)
        {
            // Without this, Add would ignore the component when it is enabled again.
            component.Listed &= ~call;
        }

        // Start goes only to the unstarted and other calls only to the started; an unstarted
        // member stays and waits.
        if (component.IsLive && component.HasStarted != isStart)
        {
            component.HasStarted = true;
            component.Call(call);
        }

        return stays;
    }

    private void Admit()
    {
        foreach (var arrival in _arrivals)
        {
            var index = _members.Count;
            // Strictly greater keeps equal orders in arrival order: 0 joining 0, 0, 5 lands at
            // index 2.
            while (index > 0 && _members[index - 1].Order > arrival.Order)
            {
                index--;
            }

            _members.Insert(index, arrival);
        }

        _arrivals.Clear();
    }
}
