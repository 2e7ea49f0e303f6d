using System.Numerics;
using Raylib_cs;

namespace Eggstack.Desktop.Graphics;

/// <summary>
/// Every solid-colour shape of a frame, gathered as quads in our own vertex arrays and drawn a few
/// draw calls at a time, with a shader that reads no texture. raylib's shapes cost far more on a farm
/// of hundreds of monsters: each vertex went through a native call, each change of primitive split the
/// batch, and its default shader made a software renderer read a texture for every pixel. Our shader
/// takes each shape's colour flat (a quad's corners share it). Fans pair their segments two to a quad
/// (the centre and three rim points), so no triangle is wasted. An upright ellipse is one quad round
/// it whose pixels outside the ellipse are dropped by the shader: the monsters' eyes, cheeks and fur
/// are most of a farm's shapes, and a software renderer spends far more on each corner and triangle
/// it sets up than on the few pixels a quad has round its ellipse. Large opaque quads go in batches of
/// their own, drawn without blending (see <see cref="OpaqueQuad"/>).
/// Text is still drawn by raylib: anything drawn through raylib must be preceded by <see cref="Flush"/>.
/// </summary>
internal sealed unsafe class SolidBatch : IDisposable
{
    /// <summary>
    /// Quads per draw call. Well within the 16,384 that 16-bit indices reach: small enough that a
    /// software renderer is handed work several times a frame (see <see cref="FlushFull"/>), large
    /// enough that a frame takes a handful of draws. Timed on the large farm: 2,048 to 4,096 were
    /// equally good, 1,024 and 16,384 a few milliseconds worse.
    /// </summary>
    public const int Capacity = 2048;

    private const string VertexShader =
        """
        #version 330
        in vec2 vertexPosition;
        in vec4 vertexColor;
        in vec2 vertexEllipse;
        uniform mat4 mvp;
        flat out vec4 fragColor;
        out vec2 ellipse;
        void main()
        {
            fragColor = vertexColor;
            ellipse = vertexEllipse;
            gl_Position = mvp * vec4(vertexPosition, 0.0, 1.0);
        }
        """;

    private const string FragmentShader =
        """
        #version 330
        flat in vec4 fragColor;
        in vec2 ellipse;
        out vec4 finalColor;
        void main()
        {
            // Every corner of a plain shape is at (0, 0); an ellipse's quad runs from -1 to 1 across it.
            if (dot(ellipse, ellipse) > 1.0)
                discard;
            finalColor = fragColor;
        }
        """;

    // Runs after the same vertex shader. No discard and, when drawn, no blending: a software renderer
    // then takes a tile the shape covers whole as finished, drops what was drawn there before and
    // never reads its old pixels.
    private const string OpaqueFragmentShader =
        """
        #version 330
        flat in vec4 fragColor;
        out vec4 finalColor;
        void main()
        {
            finalColor = fragColor;
        }
        """;

    private readonly Vector2[] _corners = new Vector2[Capacity * 4];
    private readonly Color[] _colours = new Color[Capacity * 4];
    private readonly Vector2[] _ellipse = new Vector2[Capacity * 4];
    private readonly Shader _shader;
    private readonly int _mvpLocation;
    private readonly Shader _opaqueShader;
    private readonly int _opaqueMvpLocation;
    private readonly uint _vertexArray;
    private readonly uint _cornerBuffer;
    private readonly uint _colourBuffer;
    private readonly uint _ellipseBuffer;
    private readonly uint _indexBuffer;
    private readonly delegate* unmanaged<void> _submit;
    private int _used;
    private bool _gatheredOpaque;

    /// <summary>Needs an open window.</summary>
    /// <exception cref="InvalidOperationException">The shader did not build (the driver lacks GLSL 3.30).</exception>
    public SolidBatch()
    {
        _shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        int position = Raylib.GetShaderLocationAttrib(_shader, "vertexPosition");
        int colour = Raylib.GetShaderLocationAttrib(_shader, "vertexColor");
        int ellipse = Raylib.GetShaderLocationAttrib(_shader, "vertexEllipse");
        _mvpLocation = Raylib.GetShaderLocation(_shader, "mvp");
        if (_shader.Id == Rlgl.GetShaderIdDefault() || position < 0 || colour < 0 || ellipse < 0 || _mvpLocation < 0)
            throw new InvalidOperationException("The shape shader did not build; the game needs OpenGL 3.3 with GLSL 3.30.");
        // raylib binds vertexPosition and vertexColor to the same places in every shader, so both read one vertex array.
        _opaqueShader = Raylib.LoadShaderFromMemory(VertexShader, OpaqueFragmentShader);
        _opaqueMvpLocation = Raylib.GetShaderLocation(_opaqueShader, "mvp");
        if (_opaqueShader.Id == Rlgl.GetShaderIdDefault() || _opaqueMvpLocation < 0
            || Raylib.GetShaderLocationAttrib(_opaqueShader, "vertexPosition") != position
            || Raylib.GetShaderLocationAttrib(_opaqueShader, "vertexColor") != colour)
            throw new InvalidOperationException("The opaque shape shader did not build; the game needs OpenGL 3.3 with GLSL 3.30.");

        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (Vector2* corners = _corners)
            _cornerBuffer = Rlgl.LoadVertexBuffer(corners, _corners.Length * sizeof(Vector2), true);
        Rlgl.SetVertexAttribute((uint)position, 2, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)position);
        fixed (Color* colours = _colours)
            _colourBuffer = Rlgl.LoadVertexBuffer(colours, _colours.Length * sizeof(Color), true);
        Rlgl.SetVertexAttribute((uint)colour, 4, Rlgl.UNSIGNED_BYTE, true, 0, 0);
        Rlgl.EnableVertexAttribute((uint)colour);
        fixed (Vector2* across = _ellipse)
            _ellipseBuffer = Rlgl.LoadVertexBuffer(across, _ellipse.Length * sizeof(Vector2), true);
        Rlgl.SetVertexAttribute((uint)ellipse, 2, Rlgl.FLOAT, false, 0, 0);
        Rlgl.EnableVertexAttribute((uint)ellipse);
        ushort[] indices = QuadIndices();
        fixed (ushort* first = indices)
            _indexBuffer = Rlgl.LoadVertexBufferElement(first, indices.Length * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        _submit = (delegate* unmanaged<void>)GlFunctions.Find("glFlush");
    }

    /// <summary>
    /// Where the shapes' origin lies in the window. raylib keeps a pushed translation out of the
    /// modelview matrix this batch reads, so the batch is told it here.
    /// </summary>
    public Vector2 Origin { get; set; }

    /// <summary>One quad; its corners in order round its edge.</summary>
    public void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour)
    {
        int i = Reserve(a, b, c, d, colour, opaque: false);
        _ellipse[i] = Vector2.Zero;
        _ellipse[i + 1] = Vector2.Zero;
        _ellipse[i + 2] = Vector2.Zero;
        _ellipse[i + 3] = Vector2.Zero;
    }

    /// <summary>An upright ellipse with <paramref name="radii"/> round <paramref name="centre"/>: the quad round it, cut to it pixel by pixel.</summary>
    public void Ellipse(Vector2 centre, Vector2 radii, Color colour)
    {
        int i = Reserve(centre - radii, centre + new Vector2(radii.X, -radii.Y), centre + radii, centre + new Vector2(-radii.X, radii.Y), colour, opaque: false);
        _ellipse[i] = new Vector2(-1f, -1f);
        _ellipse[i + 1] = new Vector2(1f, -1f);
        _ellipse[i + 2] = new Vector2(1f, 1f);
        _ellipse[i + 3] = new Vector2(-1f, 1f);
    }

    /// <summary>
    /// A quad of a colour with no transparency, drawn with blending off. Its pixels come out as a
    /// blended quad's would; what changes is that a software renderer skips all it had to draw beneath
    /// the tiles the quad covers whole. It takes a batch of its own, so it pays for large quads only.
    /// </summary>
    public void OpaqueQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour) =>
        Reserve(a, b, c, d, colour, opaque: true);

    /// <summary>One triangle (a quad with its last corner doubled).</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color colour) => Quad(a, b, c, c, colour);

    /// <summary>The triangles from <paramref name="centre"/> to each pair of neighbouring points of <paramref name="rim"/>.</summary>
    public void Fan(Vector2 centre, ReadOnlySpan<Vector2> rim, Color colour)
    {
        int last = rim.Length - 1;
        int i = 0;
        for (; i + 2 <= last; i += 2)
            Quad(centre, rim[i], rim[i + 1], rim[i + 2], colour);
        if (i < last)
            Triangle(centre, rim[i], rim[i + 1], colour);
    }

    /// <summary>The band between two outlines of as many points, e.g. the inside and outside of a stroke.</summary>
    public void Strip(ReadOnlySpan<Vector2> inner, ReadOnlySpan<Vector2> outer, Color colour)
    {
        for (int i = 0; i + 1 < inner.Length; i++)
            Quad(inner[i], outer[i], outer[i + 1], inner[i + 1], colour);
    }

    // Room for one more quad with these corners and colour, in a batch of its kind; returns its first vertex.
    private int Reserve(Vector2 a, Vector2 b, Vector2 c, Vector2 d, Color colour, bool opaque)
    {
        if (_used == _corners.Length)
            FlushFull();
        else if (opaque != _gatheredOpaque)
            Flush();
        _gatheredOpaque = opaque;
        int i = _used;
        _corners[i] = a;
        _corners[i + 1] = b;
        _corners[i + 2] = c;
        _corners[i + 3] = d;
        _colours[i] = colour;
        _colours[i + 1] = colour;
        _colours[i + 2] = colour;
        _colours[i + 3] = colour;
        _used = i + 4;
        return i;
    }

    /// <summary>Draws what has been gathered, after whatever raylib has gathered first, so the picture keeps its order.</summary>
    public void Flush()
    {
        if (_used == 0)
            return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableShader(_gatheredOpaque ? _opaqueShader.Id : _shader.Id);
        Matrix4x4 modelview = Raymath.MatrixMultiply(Raymath.MatrixTranslate(Origin.X, Origin.Y, 0f), Rlgl.GetMatrixModelview());
        Rlgl.SetUniformMatrix(_gatheredOpaque ? _opaqueMvpLocation : _mvpLocation, Raymath.MatrixMultiply(modelview, Rlgl.GetMatrixProjection()));
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (Vector2* corners = _corners)
            Rlgl.UpdateVertexBuffer(_cornerBuffer, corners, _used * sizeof(Vector2), 0);
        fixed (Color* colours = _colours)
            Rlgl.UpdateVertexBuffer(_colourBuffer, colours, _used * sizeof(Color), 0);
        if (_gatheredOpaque)
            Rlgl.DisableColorBlend();
        else
        {
            fixed (Vector2* across = _ellipse)
                Rlgl.UpdateVertexBuffer(_ellipseBuffer, across, _used * sizeof(Vector2), 0);
        }
        Rlgl.DrawVertexArrayElements(0, _used / 4 * 6, null);
        if (_gatheredOpaque)
            Rlgl.EnableColorBlend();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _used = 0;
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vertexArray);
        Rlgl.UnloadVertexBuffer(_cornerBuffer);
        Rlgl.UnloadVertexBuffer(_colourBuffer);
        Rlgl.UnloadVertexBuffer(_ellipseBuffer);
        Rlgl.UnloadVertexBuffer(_indexBuffer);
        Raylib.UnloadShader(_shader);
        Raylib.UnloadShader(_opaqueShader);
    }

    /// <summary>
    /// A full batch mid-frame: besides drawing it, hand the driver what it has so far (glFlush). A
    /// software renderer then fills those pixels on its own threads while we go on with the rest of the
    /// frame, instead of filling the whole picture only when it is swapped.
    /// </summary>
    private void FlushFull()
    {
        Flush();
        if (_submit != null)
            _submit();
    }

    /// <summary>Two triangles per quad, over its corners 0-1-2 and 0-2-3.</summary>
    private static ushort[] QuadIndices()
    {
        var indices = new ushort[Capacity * 6];
        for (int quad = 0; quad < Capacity; quad++)
        {
            int corner = quad * 4;
            int i = quad * 6;
            indices[i] = (ushort)corner;
            indices[i + 1] = (ushort)(corner + 1);
            indices[i + 2] = (ushort)(corner + 2);
            indices[i + 3] = (ushort)corner;
            indices[i + 4] = (ushort)(corner + 2);
            indices[i + 5] = (ushort)(corner + 3);
        }
        return indices;
    }
}
