namespace Menu;

/// <summary>Lends the transition controller a component's calls.</summary>
public interface ITransitionControlBehaviour
{
    Action AwakeAction { set; }

    Action UpdateAction { set; }
}
