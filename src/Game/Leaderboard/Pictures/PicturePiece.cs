using System.Numerics;
using Linkline.Platform.Rendering;

namespace Linkline.Game.Leaderboard.Pictures;

/// <summary>One filled convex polygon of a drawn picture, its corners counter-clockwise with y up.</summary>
public readonly record struct PicturePiece(Color Color, Vector2[] Points);
