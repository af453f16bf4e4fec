namespace Linkline.Platform.Services;

/// <summary>One report as it was sent. <see cref="Text"/> belongs to a start, the other fields to a finish.</summary>
public sealed record Report(ReportKind Kind, string Text = "", bool Completed = false, float Score = 0f, string Level = "");
