using System.Reflection;
using System.Text.RegularExpressions;

namespace Tamsel.Engine.Assets;

/// <summary>
/// A call written in content as <c>Node.Method</c> or <c>Node.Method(argument)</c>: a public method of one of that
/// node's components. <c>Node.Show</c> and <c>Node.Hide</c> switch the node itself if no component has such a method.
/// </summary>
internal sealed partial record BoundCall(object Target, MethodInfo Method, object?[] Arguments) : IReadable<BoundCall>
{
    public static BoundCall Read(Entry entry, ContentReader reader)
    {
        if (Form().Match(entry.AsText()) is not { Success: true, Groups: var parts })
            throw entry.Fault("Expected a call: Node.Method or Node.Method(argument).");

        var node = NodeNames.Find(reader.Scope, parts["node"].Value is { Length: > 0 } path ? path : ".", entry.Place);
        var name = parts["method"].Value;
        var argument = parts["argument"].Success ? new ScalarEntry(entry.Place, parts["argument"].Value) : null;
        foreach (var component in node.Components)
        {
            if (MethodOf(component, name, argument is null ? 0 : 1) is { } method)
                return new(
                    component,
                    method,
                    [.. method.GetParameters().Select(p => reader.Read(p.ParameterType, argument!))]
                );
        }

        return name is "Show" or "Hide" && argument is null
            ? new BoundCall(node, typeof(Node).GetProperty(nameof(Node.Active))!.SetMethod!, [name == "Show"])
            : throw entry.Fault($"No component of {node} has a public method that fits '{entry.AsText()}'.");
    }

    public static void InvokeAll(List<BoundCall> calls)
    {
        foreach (var call in calls)
            Guard.Run(call, static call => call.Invoke());
    }

    public void Invoke()
    {
        if (Target is not Mortal { IsDestroyed: true })
            (Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, Arguments, null) as Task)?.Forget();
    }

    // Asked by name, the runtime describes only the methods of that name, not every public method of the component's
    // type and of those it derives from, which it would keep for good.
    private static MethodInfo? MethodOf(Component component, string name, int parameterCount) =>
        component
            .GetType()
            .GetMember(name, MemberTypes.Method, BindingFlags.Instance | BindingFlags.Public)
            .OfType<MethodInfo>()
            .FirstOrDefault(method => method.GetParameters().Length == parameterCount);

    [GeneratedRegex(@"^(?<node>[^(]*)\.(?<method>\w+)(\((?<argument>.+)\))?$")]
    private static partial Regex Form();
}
