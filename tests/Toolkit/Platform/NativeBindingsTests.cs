/*
 * Checks MyNativeBindings twice over: against the platform that the test game brings, and against
 * Phone, a scripted runtime that takes its place. Phone answers by class, method and field name
 * and throws for a name it does not know, so a binding that asks for something else shows up at
 * once. It also counts the objects it hands out, and a test ends by checking that the bindings
 * have disposed of them.
 */
using Tamsel.Toolkit.Platform;

namespace Tamsel.Tests.Toolkit.Platform;

public sealed class NativeBindingsTests
{
    [Fact]
    public void The_region_is_the_one_that_the_language_names()
    {
        using var game = new TestGame();
        game.Device.Language = "pt-BR";

        Assert.Equal(("pt-BR", "BR"), (MyNativeBindings.GetPrefferedLanguage(), MyNativeBindings.GetLocationCode()));
    }

    [Fact]
    public void The_game_presents_a_level_from_which_notifications_have_their_own_page_and_knows_only_itself()
    {
        using var game = new TestGame();

        Assert.True(MyNativeBindings.getSDKInt() >= MyNativeBindings.GetVersionCode("O"));
        Assert.Equal(MyNativeBindings.GetAndroidApiLevel(), MyNativeBindings.getSDKInt());
        Assert.True(MyNativeBindings.CanOpenApplication(ThisDevice.Identity.Id));
        Assert.False(MyNativeBindings.CanOpenApplication("game.tamsel.unknown"));
    }
}

/// <summary>
/// Runs the bindings at chosen system levels, where the level decides which calls they may make.
/// Provide has to come before the first binding call, so that Phone gives the answer.
/// </summary>
public sealed class PhoneBindingsTests
{
    private const string Package = "game.tamsel.cooking";

    /// <summary>
    /// The expected language tells which way was taken. Below 24 the phone's own locale answers,
    /// whose parts read en-US but whose tag reads de-AT: 20 must join the parts and 23 must take
    /// the tag. At 24 the first of the locale list, fr-CA, is wanted.
    /// </summary>
    [Theory]
    [InlineData(20, "en-US")]
    [InlineData(23, "de-AT")]
    [InlineData(24, "fr-CA")]
    public void The_language_is_asked_of_the_phone_in_the_way_its_level_knows(int level, string language)
    {
        using var game = new TestGame();
        var phone = new Phone(level);
        game.App.Provide<IPlatformClasses>(phone);

        Assert.Equal(language, MyNativeBindings.GetPrefferedLanguage());
        Assert.Equal(0, phone.Unreleased);
    }

    [Theory]
    [InlineData(
        25,
        "android.settings.APPLICATION_DETAILS_SETTINGS package:game.tamsel.cooking"
            + " android.intent.category.DEFAULT 268435456"
    )]
    [InlineData(
        26,
        "android.settings.APP_NOTIFICATION_SETTINGS" + " android.provider.extra.APP_PACKAGE=game.tamsel.cooking"
    )]
    public void Notifications_are_set_on_their_own_page_from_the_level_that_has_one(int level, string page)
    {
        using var game = new TestGame();
        var phone = new Phone(level);
        game.App.Provide<IPlatformClasses>(phone);

        MyNativeBindings.OpenNotificationIntent();

        // Started holds one line for each intent: what it was made with, then what was added, in
        // the order of the calls. A changed order of calls in the binding therefore fails here
        // too.
        Assert.Equal([page], phone.Started);
        Assert.True(MyNativeBindings.CanOpenApplication(Package));
        // The phone throws for an unknown package, so the binding has to turn that into false and
        // still release the objects it took on the way.
        Assert.False(MyNativeBindings.CanOpenApplication("game.tamsel.unknown"));
        Assert.Equal(0, phone.Unreleased);
    }

    /// <summary>A phone's runtime that knows this app alone, with one language of its own and another first in its list.</summary>
    private sealed class Phone(int level) : IPlatformClasses
    {
        /// <summary>
        /// Goes up by one in New and Handle and down by one in Thing.Dispose. A binding that
        /// forgets an object leaves it above 0.
        /// </summary>
        public int Unreleased { get; private set; }
        public List<string> Started { get; } = [];

        /// <summary>
        /// Hands out a new counted object at each read, so a caller that reads it twice has two to
        /// dispose of.
        /// </summary>
        public IPlatformObject CurrentActivity =>
            Handle(
                (method, args) =>
                    method switch
                    {
                        "getPackageName" => Package,
                        "getPackageManager" => Handle((_, query) => FindPackage((string?)query[0])),
                        "startActivity" => Start((Intent)args[0]!),
                        _ => throw Missing(method),
                    }
            );

        /// <summary>
        /// The value is boxed and then cast, so T must be int itself: asking for a long would throw
        /// InvalidCastException.
        /// </summary>
        public T GetStatic<T>(string className, string field) =>
            (T)
                (object)(
                    (className, field) switch
                    {
                        ("android/os/Build$VERSION" or "android.os.Build$VERSION", "SDK_INT") => level,
                        ("android.os.Build$VERSION_CODES", "O") => 26,
                        _ => throw Missing($"{className}.{field}"),
                    }
                );

        public T CallStatic<T>(string className, string method, params object?[] args) =>
            (T)
                (object)(
                    (className, method) switch
                    {
                        ("java/util/Locale", "getDefault") => Locale("en", "US", "de-AT"),
                        ("android/os/LocaleList", "getDefault") => Handle((_, _) => Locale("fr", "CA", "fr-CA")),
                        ("android.net.Uri", "fromParts") => Handle((_, _) => null, $"{args[0]}:{args[1]}"),
                        _ => throw Missing($"{className}.{method}"),
                    }
                );

        /// <summary>
        /// Keeps the arguments as text, null as an empty one. The address made by fromParts thus
        /// appears in Started as "package:game.tamsel.cooking".
        /// </summary>
        public IPlatformObject New(string className, params object?[] args)
        {
            Assert.Equal("android.content.Intent", className);
            Unreleased++;
            return new Intent(this, [.. args.Select(arg => arg?.ToString() ?? "")]);
        }

        public IPlatformObject Proxy(string interfaceName, IPlatformProxy handler) => throw Missing(interfaceName);

        private static InvalidOperationException Missing(string name) => new($"No {name} on this phone.");

        private IPlatformObject FindPackage(string? id) =>
            id == Package ? Handle((_, _) => null) : throw new InvalidOperationException($"No package {id}.");

        private object? Start(Intent intent)
        {
            Started.Add(string.Join(" ", intent.Parts));
            return null;
        }

        private Thing Locale(string language, string country, string tag) =>
            Handle(
                (method, _) =>
                    method switch
                    {
                        "getLanguage" => language,
                        "getCountry" => country,
                        "toLanguageTag" => tag,
                        _ => throw Missing(method),
                    }
            );

        /// <summary>
        /// Makes an object whose calls go to answer, which gets the method's name and arguments.
        /// The text, if given, is what ToString returns.
        /// </summary>
        private Thing Handle(Func<string, object?[], object?> answer, string? text = null)
        {
            Unreleased++;
            return new Thing(this, answer, text);
        }

        private sealed class Intent(Phone phone, List<string> parts) : Thing(phone, (_, _) => null, null)
        {
            public List<string> Parts => parts;

            public override T Call<T>(string method, params object?[] args)
            {
                // An extra is noted as name=value, any other call by its first argument alone. The
                // method's name is not kept.
                parts.Add(method == "putExtra" ? $"{args[0]}={args[1]}" : $"{args[0]}");
                return default!;
            }
        }

        private class Thing(Phone phone, Func<string, object?[], object?> answer, string? text) : IPlatformObject
        {
            /// <summary>
            /// A null answer suits a reference or nullable T; with a plain value type such as int
            /// the cast would throw.
            /// </summary>
            public virtual T Call<T>(string method, params object?[] args) => (T)answer(method, args)!;

            public void Dispose() => phone.Unreleased--;

            public override string ToString() => text ?? base.ToString()!;
        }
    }
}
