namespace Tamsel.Engine.Device;

/// <summary>
/// The classes and objects of a phone's runtime, reached by their names, as its own code would reach them. A platform
/// without such a runtime provides none. Any call may throw, as a class, field or method that is missing does.
/// </summary>
public interface IPlatformClasses
{
    /// <summary>The activity that the app runs in. Released by whoever asked for it.</summary>
    IPlatformObject CurrentActivity { get; }

    T GetStatic<T>(string className, string field);

    /// <summary>A result that is an object of the runtime comes as an <see cref="IPlatformObject"/>.</summary>
    T CallStatic<T>(string className, string method, params object?[] args);

    IPlatformObject New(string className, params object?[] args);

    /// <summary>
    /// An object of the runtime that implements the interface of that name by handing each of its calls to the
    /// handler, on a thread of the platform's rather than the frame loop.
    /// </summary>
    IPlatformObject Proxy(string interfaceName, IPlatformProxy handler);
}

/// <summary>An object of the runtime. Disposing it releases the app's hold on it.</summary>
public interface IPlatformObject : IDisposable
{
    /// <inheritdoc cref="IPlatformClasses.CallStatic{T}"/>
    T Call<T>(string method, params object?[] args);

    void Call(string method, params object?[] args) => Call<object?>(method, args);
}

/// <summary>What stands behind an interface of the runtime.</summary>
public interface IPlatformProxy
{
    void Invoke(string method, object?[] args);
}
