/*
 * Groups input actions so that one call switches them together. AddAction builds each action on
 * the map's own system and keeps it in insertion order, which FindAction and the indexer then
 * search. PlayerInput enables the map and turns its actions into messages.
 */
namespace Nestbound.Engine;

/// <summary>A named set of actions enabled and disabled together.</summary>
public sealed class InputActionMap
{
    private readonly List<InputAction> actions = new();

    public InputActionMap(InputSystem system, string name)
    {
        System = system;
        Name = name;
    }

    public InputSystem System { get; }

    public string Name { get; }

    public IReadOnlyList<InputAction> Actions => actions;

    public bool Enabled { get; private set; }

    /// <summary>The action of that name (ordinal), or null.</summary>
    public InputAction? this[string name] => FindAction(name);

    public InputAction AddAction(string name, InputValueType valueType = InputValueType.Button, string? binding = null,
        InputTrigger trigger = InputTrigger.PressAndRelease)
    {
        var action = new InputAction(System, name, valueType, binding, trigger);
        actions.Add(action);
        // Enable has already walked the list by now, so a late action must be switched on here.
        if (Enabled) action.Enable();
        return action;
    }

    public InputAction? FindAction(string name)
    {
        for (int i = 0; i < actions.Count; i++)
        {
            // Names may repeat; the first one added wins.
            if (actions[i].Name == name) return actions[i];
        }
        return null;
    }

    public void Enable()
    {
        Enabled = true;
        // Actions already enabled return early and keep their state.
        for (int i = 0; i < actions.Count; i++) actions[i].Enable();
    }

    public void Disable()
    {
        Enabled = false;
        for (int i = 0; i < actions.Count; i++) actions[i].Disable();
    }
}
