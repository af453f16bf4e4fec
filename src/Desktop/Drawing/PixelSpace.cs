using System.Numerics;
using Raylib_cs;

namespace Linkline.Desktop.Drawing;

/// <summary>
/// Sets up a drawing space for one object: its local axes, but measured in canvas pixels. Raylib picks
/// how finely to cut circles from their radius, so drawing in pixels keeps edges smooth.
/// </summary>
public static class PixelSpace
{
    /// <summary>Pushes the matrix; false (nothing pushed) when the object is scaled to nothing.</summary>
    public static bool TryBegin(Matrix4x4 localToCanvas, out float pixelsPerUnit)
    {
        var area = MathF.Abs(localToCanvas.M11 * localToCanvas.M22 - localToCanvas.M12 * localToCanvas.M21);
        pixelsPerUnit = MathF.Sqrt(area);
        if (!(pixelsPerUnit > 1e-6f) || !float.IsFinite(pixelsPerUnit))
        {
            return false;
        }
        var matrix = Matrix4x4.CreateScale(1f / pixelsPerUnit) * localToCanvas;
        // The 2D projection keeps only a thin depth range; flatten z so world depth never clips a shape.
        matrix.M13 = 0f;
        matrix.M23 = 0f;
        matrix.M33 = 1f;
        matrix.M43 = 0f;
        Rlgl.PushMatrix();
        // Raylib-cs reads matrices in column-vector form; System.Numerics writes row vectors.
        Rlgl.MultMatrixf(Matrix4x4.Transpose(matrix));
        return true;
    }

    public static void End() => Rlgl.PopMatrix();
}
