namespace Brinefall.Game;

/// <summary>A step that a behaviour-tree task runs.</summary>
public interface IGameAction
{
    TreeStatus ExecuteAction();

    void OnStart() { }

    void OnExit() { }
}

/// <summary>A test that a behaviour-tree task evaluates.</summary>
public interface IGameCondition
{
    void InitData() { }

    TreeStatus GetConditionStatus();
}

/// <summary>What a city character does at an interaction point.</summary>
public interface ICityNpcAction
{
    void OnStart(CityNpc sender) { }

    void OnExit(CityNpc sender) { }

    void ExecuteAction(CityNpc sender);
}

/// <summary>Moves a character. Enemies take a direction; characters on the navigation grid take a destination.</summary>
public interface IMovement
{
    void Move(Vector3 direction);
}
