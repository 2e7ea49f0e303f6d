using System.Numerics;
using Eggstack.Engine.Rendering;

namespace Eggstack.Engine.Animation;

/// <summary>
/// One living instance of a rig: the local values of every part, the skin, the mirror and the
/// tint, and the part matrices into rig space (the space of the object that owns the rig), which
/// <see cref="Rebuild"/> brings up to date after the locals change. Allocates only when made.
/// </summary>
public sealed class RigPose
{
    private const float DegreesToRadians = MathF.PI / 180f;

    private readonly int[] _parents;
    private readonly RigPartState[] _locals;
    private readonly Matrix3x2[] _world;
    private readonly IRigAttachment?[] _attachments;
    private readonly Rgba[] _restColours;

    /// <summary>A pose of <paramref name="data"/> at rest, without a skin, rebuilt; fixes the rig's parts.</summary>
    public RigPose(RigData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        _parents = data.ParentIndices;
        int count = _parents.Length;
        _locals = new RigPartState[count];
        _world = new Matrix3x2[count];
        _attachments = new IRigAttachment?[count];
        _restColours = new Rgba[count];
        ApplySkin(null);
        ResetToRest();
        Rebuild();
    }

    /// <summary>The rig this is a pose of.</summary>
    public RigData Data { get; }

    /// <summary>The skin in use, or null for the rig's own attachments and colours.</summary>
    public RigSkin? Skin { get; private set; }

    /// <summary>Mirrors the whole rig about its origin's vertical axis (the rig faces the other way).</summary>
    public bool MirrorX { get; set; }

    /// <summary>Multiplied into every part's colour when drawn; white leaves colours alone.</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Number of parts; part indices run from 0 below it.</summary>
    public int PartCount => _locals.Length;

    /// <summary>Counts rebuilds, so what is derived from the matrices knows when to derive it again.</summary>
    internal int Revision { get; private set; }

    /// <summary>Puts on the named skin (null for the rig's own look); its attachments and rest colours apply at once.</summary>
    public void SetSkin(string? name)
    {
        RigSkin? skin = name is null
            ? null
            : Data.FindSkin(name) ?? throw new ArgumentException($"Rig '{Data.Name}' has no skin '{name}'.", nameof(name));
        ApplySkin(skin);
        for (int i = 0; i < _locals.Length; i++)
            _locals[i].Colour = _restColours[i];
    }

    /// <summary>Returns every part to its rest position, rotation, scale, colour (the skin's) and visibility.</summary>
    public void ResetToRest()
    {
        IReadOnlyList<RigPartData> parts = Data.Parts;
        for (int i = 0; i < _locals.Length; i++)
        {
            RigPartData part = parts[i];
            _locals[i] = new RigPartState(part.Position, part.Rotation, part.Scale, _restColours[i], Visible: true);
        }
    }

    /// <summary>Recomputes every part's matrix into rig space from the current locals and the mirror.</summary>
    public void Rebuild()
    {
        Matrix3x2 root = MirrorX ? Matrix3x2.CreateScale(-1f, 1f) : Matrix3x2.Identity;
        for (int i = 0; i < _locals.Length; i++)
        {
            ref readonly RigPartState local = ref _locals[i];
            // Scale, then rotation, then translation, written out: the same numbers as multiplying the
            // three matrices, without two products per part per frame.
            Matrix3x2 turn = Matrix3x2.CreateRotation(local.Rotation * DegreesToRadians);
            Matrix3x2 own = new(
                local.Scale.X * turn.M11, local.Scale.X * turn.M12,
                local.Scale.Y * turn.M21, local.Scale.Y * turn.M22,
                local.Position.X, local.Position.Y);
            int parent = _parents[i];
            // Parents come before children, so the parent's matrix is already this rebuild's.
            _world[i] = own * (parent < 0 ? root : _world[parent]);
        }
        Revision++;
    }

    /// <summary>The part's current local values.</summary>
    public ref readonly RigPartState GetLocal(int part) => ref _locals[part];

    /// <summary>Part space to rig space, as of the last <see cref="Rebuild"/>.</summary>
    public Matrix3x2 GetMatrix(int part) => _world[part];

    /// <summary>The part's origin in rig space, as of the last <see cref="Rebuild"/>.</summary>
    public Vector2 GetPosition(int part) => _world[part].Translation;

    /// <summary>The attachment the part draws now: the skin's or the rig's, null when hidden or empty.</summary>
    public IRigAttachment? GetVisibleAttachment(int part) => _locals[part].Visible ? _attachments[part] : null;

    /// <summary>The colour the part draws with now: its current colour times the tint.</summary>
    public Rgba GetDrawColour(int part) => _locals[part].Colour.Multiply(Tint);

    internal void Apply(RigTimeline timeline, Vector4 value)
    {
        int i = timeline.PartIndex;
        RigPartData part = Data.Parts[i];
        ref RigPartState local = ref _locals[i];
        switch (timeline.Channel)
        {
            case RigChannel.Rotation:
                local.Rotation = part.Rotation + value.X;
                break;
            case RigChannel.Translation:
                local.Position = part.Position + new Vector2(value.X, value.Y);
                break;
            case RigChannel.Scale:
                local.Scale = part.Scale * new Vector2(value.X, value.Y);
                break;
            case RigChannel.Colour:
                local.Colour = _restColours[i].Multiply(RigColourTimeline.ToColour(value));
                break;
            case RigChannel.Visibility:
                local.Visible = RigVisibilityTimeline.ToVisible(value);
                break;
        }
    }

    private void ApplySkin(RigSkin? skin)
    {
        Skin = skin;
        IReadOnlyList<RigPartData> parts = Data.Parts;
        for (int i = 0; i < _attachments.Length; i++)
        {
            _attachments[i] = skin is null ? parts[i].Attachment : skin.AttachmentFor(parts[i]);
            _restColours[i] = skin is null ? parts[i].Colour : skin.ColourFor(parts[i]);
        }
    }
}
