using Roadfold.Engine.Scene;

namespace Roadfold.Engine.Runtime;

/// <summary>
/// The services of one runtime, by class: each is the first live instance that awoke (in the running scene, or
/// kept across loads), and a destroyed one is gone at once. One rule for every service, and one registry per
/// runtime, so two games (two tests) never see each other's objects.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, List<Behaviour>> services = [];

    /// <summary>The first live <typeparamref name="T"/> registered; null when there is none.</summary>
    public T? Get<T>()
        where T : Behaviour
    {
        if (!services.TryGetValue(typeof(T), out var list))
        {
            return null;
        }

        for (var k = 0; k < list.Count; k++)
        {
            if (list[k] is T { Alive: true } live)
            {
                return live;
            }
        }

        return null;
    }

    internal void Add(Behaviour service)
    {
        var type = service.GetType();
        if (!services.TryGetValue(type, out var list))
        {
            list = [];
            services.Add(type, list);
        }

        list.Add(service);
    }

    internal void Remove(Behaviour service)
    {
        if (services.TryGetValue(service.GetType(), out var list))
        {
            list.Remove(service);
        }
    }
}
