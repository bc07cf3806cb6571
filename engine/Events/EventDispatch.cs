using Tumbli.Engine.Core;

namespace Tumbli.Engine.Events;

/// <summary>
/// Sends one pointer event to handler components. A handler takes events while it is not destroyed,
/// its object is active in the hierarchy and, for a behaviour, while it is enabled. An exception
/// thrown by a handler is logged with the object's name and the other handlers still run.
/// </summary>
public static class EventDispatch
{
    [ThreadStatic]
    private static Stack<List<Component>>? t_lists;

    /// <summary>
    /// Calls <paramref name="call"/> on every handler of <typeparamref name="T"/> on the object, in
    /// component order, until one of them marks the event used. The handlers are those present when
    /// the event is sent. Returns whether any handler was there.
    /// </summary>
    public static bool Execute<T>(SceneObject? target, PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        ArgumentNullException.ThrowIfNull(eventData);
        ArgumentNullException.ThrowIfNull(call);
        if (!EngineObject.IsAlive(target) || !target!.ActiveInHierarchy)
        {
            return false;
        }

        var handlers = Rent();
        try
        {
            for (var i = 0; i < target.ComponentCount; i++)
            {
                var component = target.GetComponentAt(i);
                if (component is T && Takes(component))
                {
                    handlers.Add(component);
                }
            }

            eventData.ResetUsed();
            foreach (var component in handlers)
            {
                if (!Takes(component))
                {
                    continue;
                }

                try
                {
                    call((T)(object)component, eventData);
                }
                catch (Exception e)
                {
                    component.Host.ReportCallbackException(e, component, typeof(T).Name);
                }

                if (eventData.Used)
                {
                    break;
                }
            }

            return handlers.Count > 0;
        }
        finally
        {
            Return(handlers);
        }
    }

    /// <summary>The object itself or its nearest parent that has a handler of <typeparamref name="T"/>; null when none has.</summary>
    public static SceneObject? GetEventHandler<T>(SceneObject? target)
        where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(target))
        {
            return null;
        }

        for (var transform = target!.Transform; transform is not null; transform = transform.Parent)
        {
            if (CanHandle<T>(transform.SceneObject))
            {
                return transform.SceneObject;
            }
        }

        return null;
    }

    /// <summary>Sends the event to <see cref="GetEventHandler{T}"/> of the target; returns the object that took it, or null.</summary>
    public static SceneObject? ExecuteHierarchy<T>(SceneObject? target, PointerEventData eventData, Action<T, PointerEventData> call)
        where T : class, IEventSystemHandler
    {
        var handler = GetEventHandler<T>(target);
        return handler is not null && Execute(handler, eventData, call) ? handler : null;
    }

    public static bool CanHandle<T>(SceneObject? target)
        where T : class, IEventSystemHandler
    {
        if (!EngineObject.IsAlive(target) || !target!.ActiveInHierarchy)
        {
            return false;
        }

        for (var i = 0; i < target.ComponentCount; i++)
        {
            var component = target.GetComponentAt(i);
            if (component is T && Takes(component))
            {
                return true;
            }
        }

        return false;
    }

    private static bool Takes(Component component) =>
        !component.IsDestroyed
        && component._sceneObject is { ActiveInHierarchy: true }
        && (component is not Behaviour behaviour || behaviour.IsActiveAndEnabled);

    private static List<Component> Rent()
    {
        t_lists ??= new Stack<List<Component>>();
        return t_lists.Count > 0 ? t_lists.Pop() : new List<Component>(4);
    }

    private static void Return(List<Component> list)
    {
        list.Clear();
        t_lists!.Push(list);
    }
}
