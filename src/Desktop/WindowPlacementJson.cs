using System.Text.Json.Serialization;

namespace Linkline.Desktop;

/// <summary>window.json's reader and writer, made at build time so a trimmed program keeps what they need.</summary>
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(WindowPlacement))]
internal sealed partial class WindowPlacementJson : JsonSerializerContext;
