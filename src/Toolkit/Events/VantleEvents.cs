namespace Tamsel.Toolkit.Events;

// The toolkit's kinds of event that content can bind calls to.

/// <summary>Says only that something happened, as a failed request.</summary>
public sealed class CustomVantleEvent : Signal;

/// <summary>Carries a text, as the reply to a request.</summary>
public sealed class StringVantleEvent : Signal<string>;

/// <summary>Carries a picture and the address it came from.</summary>
public sealed class TextureVantleEvent : Signal<(string Url, PixelTexture Texture)>;

/// <summary>Carries a loaded data asset.</summary>
public sealed class AssetVantleEvent : Signal<DataAsset>;
