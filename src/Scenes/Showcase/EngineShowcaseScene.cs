using System.Numerics;
using Playroom.Platform.Animation;
using Playroom.Platform.Particles;
using Playroom.Platform.Physics;
using Playroom.Platform.Rendering;
using Playroom.Platform.Scenes;
using Playroom.Platform.Ui;

namespace Playroom.Scenes.Showcase;

/// <summary>
/// The engine's features in one scene, for the window tests and for a newcomer to read (it is in no
/// menu): two eye cameras side by side, a world panel with its own canvas, a 5,000-star cloud, a
/// depth-only sphere cutting a hole in a textured wall, a glowing ball, a box moved by an animator,
/// a third camera drawing into a picture shown by the UI, and clicks that pick the nearest collider.
/// Everything stands in front of the eyes at the origin, which look down -Z.
/// </summary>
public static class EngineShowcaseScene
{
    public const string Name = "EngineShowcase";
    public const int StarCount = 5000;
    public static readonly Color Sky = Color.FromHex("#101830");
    public static readonly Color PanelColor = Color.FromHex("#F08030");
    public static readonly Color WallA = Color.FromHex("#30C050");
    public static readonly Color WallB = Color.FromHex("#2040E0");

    // Where things stand; the window tests project these to find their pixels.
    public static readonly Vector3 PanelAt = new(0, 1.0f, -4);
    public static readonly Vector3 WallAt = new(-1.7f, -0.2f, -6);
    public static readonly Vector3 MaskAt = new(-1.7f, -0.2f, -5);
    public static readonly Vector3 CloudAt = new(1.7f, -0.2f, -6);
    public static readonly Vector3 BallAt = new(-0.3f, -1.3f, -4.5f);
    public static readonly Vector3 BoxAt = new(0.6f, -1.1f, -4);
    public static readonly Vector3 NearPaneAt = new(1.3f, -1.3f, -3.6f);
    /// <summary>Straight behind the near pane as the eyes see it, and larger, so its rim shows around it.</summary>
    public static readonly Vector3 FarPaneAt = NearPaneAt * (5f / 3.6f);
    public static readonly Vector3 TileAt = new(1.9f, 1.0f, -4);
    /// <summary>What the tile's own shader makes of its cyan texture, its tint and its strength.</summary>
    public static readonly Color TileColor = new(0, 0.5f, 1);
    public const float EyeSpread = 0.06f;
    public static readonly Color ReticleColor = Color.FromHex("#40FF40");

    /// <summary>A shader of the scene's own: its second texture times a colour property times a float property.</summary>
    static readonly ShaderProgram TintShader = new("Tint", """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """, """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture1;
        uniform vec4 tint;
        uniform float strength;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(texture(texture1, fragTexCoord).rgb * tint.rgb * strength, 1.0);
        }
        """);

    public static void Build(Scene scene)
    {
        var head = SceneObject.Create("Head");
        var left = Eye(head, "Left Eye", -EyeSpread / 2, new Platform.Maths.Rect(0, 0, 0.5f, 1));
        left.SceneObject.Tag = "MainCamera";
        var right = Eye(head, "Right Eye", EyeSpread / 2, new Platform.Maths.Rect(0.5f, 0, 0.5f, 1));
        Reticle(left);
        Reticle(right);
        RenderSettings.Ambient = new Color(0.35f, 0.35f, 0.4f);

        Panel();
        Wall();
        Cloud();
        Ball();
        AnimatedBox();
        Panes();
        Tile();
        var view = ViewCamera();

        var canvas = UiObjects.Canvas("Overlay");
        var screen = UiObjects.Create("Camera View", canvas);
        screen.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(384, 216), new Vector2(0.5f, 0));
        screen.AddComponent<Image>().TargetTexture = view.Target;
        var caption = UiObjects.Create("Caption", canvas);
        caption.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(900, 60), new Vector2(0.5f, 1));
        var label = caption.AddComponent<Label>();
        label.Text = "Click a shape";
        label.FontSize = 40;
        label.Alignment = TextAnchor.MiddleCenter;
        SceneObject.Create("Picker").AddComponent<ShowcasePicker>().Caption = label;
    }

    static Camera Eye(SceneObject head, string name, float x, Platform.Maths.Rect viewport)
    {
        var eye = SceneObject.Create(name, head);
        eye.Transform.LocalPosition = new Vector3(x, 0, 0);
        var cam = eye.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Sky;
        cam.Viewport = viewport;
        cam.FieldOfView = 70;
        return cam;
    }

    /// <summary>Each eye's own canvas: a dot in the middle of that eye's view, where the gaze points.</summary>
    static void Reticle(Camera eye)
    {
        var o = UiObjects.Canvas(eye.SceneObject.Name + " Canvas");
        var canvas = o.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.CameraView;
        canvas.Camera = eye;
        var dot = UiObjects.Create("Reticle", o);
        dot.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(24, 24));
        dot.AddComponent<Image>().Color = ReticleColor;
    }

    /// <summary>A board with its own canvas, standing above the middle of the view.</summary>
    static void Panel()
    {
        var canvasObject = UiObjects.Canvas("Panel Canvas");
        var canvas = canvasObject.GetComponent<Canvas>()!;
        canvas.RenderMode = CanvasRenderMode.World;
        canvas.PixelSize = new Vector2(640, 240);
        canvas.ReferenceResolution = new Vector2(640, 240);
        var back = UiObjects.Create("Panel Background", canvasObject);
        back.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640, 240));
        back.AddComponent<Image>().Color = PanelColor;
        var text = UiObjects.Create("Panel Text", canvasObject);
        text.Place(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600, 200));
        var label = text.AddComponent<Label>();
        label.Text = "World panel";
        label.FontSize = 64;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Color = Color.White;

        var board = SceneObject.Create("Panel");
        board.Transform.Position = PanelAt;
        var panel = board.AddComponent<WorldCanvasPanel>();
        panel.Canvas = canvas;
        panel.Size = new Vector2(2.4f, 0.9f);
    }

    /// <summary>A checkered wall with an invisible sphere in front of it: the sphere shows the sky through the wall.</summary>
    static void Wall()
    {
        var checker = new Texture(8, 8) { Name = "Checker", PointFilter = true };
        for (var y = 0; y < 8; y++)
            for (var x = 0; x < 8; x++) checker.SetPixel(x, y, (x + y) % 2 == 0 ? WallA : WallB);
        checker.Changed();
        var wall = SceneObject.Create("Wall");
        wall.Transform.Position = WallAt;
        wall.Transform.EulerAngles = new Vector3(90, 0, 0); // the plane faces +Y; turned up it faces the eyes
        MeshRenderer.Attach(wall, MeshFactory.Plane(2.4f, 2.4f), new Material(checker) { Unlit = true });
        wall.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 0.01f, 2.4f);

        var mask = SceneObject.Create("Mask");
        mask.Transform.Position = MaskAt;
        MeshRenderer.Attach(mask, MeshFactory.Sphere(0.5f), Material.DepthMask());
    }

    /// <summary>A flat spiral of stars that turns slowly, drawn as one batch of billboards.</summary>
    static void Cloud()
    {
        var o = SceneObject.Create("Star Cloud");
        o.Transform.Position = CloudAt;
        o.Transform.EulerAngles = new Vector3(60, 0, 0);
        var stars = o.AddComponent<ParticleSystem>();
        stars.Simulate = false;
        stars.Additive = true;
        var random = new Random(3);
        var laid = new Particle[StarCount];
        for (var i = 0; i < laid.Length; i++)
        {
            // A fifth of the stars make the bright core, the rest two arms winding out of it.
            var core = i % 5 == 0;
            var arm = i % 2 * MathF.PI;
            var r = core ? MathF.Pow(random.NextSingle(), 2) * 0.35f : MathF.Sqrt(random.NextSingle()) * 1.3f;
            var a = core ? random.NextSingle() * MathF.Tau : arm + r * 3.2f + (random.NextSingle() - 0.5f) * 0.6f;
            laid[i] = new Particle
            {
                Position = new Vector3(MathF.Cos(a) * r, (random.NextSingle() - 0.5f) * 0.08f, MathF.Sin(a) * r),
                Size = 0.012f + random.NextSingle() * 0.03f,
                Color = Color.Lerp(new Color(1f, 0.9f, 0.7f), new Color(0.6f, 0.7f, 1f), r / 1.3f),
            };
        }
        stars.Emitter.SetParticles(laid);
        var spin = new AnimationClip("Spin");
        spin.Track().TurnKey(0, new Vector3(60, 0, 0)).TurnKey(20, new Vector3(60, 360, 0));
        var c = new AnimatorController("Cloud");
        c.AddState("Spin", loop: true, clip: spin);
        o.AddComponent<Animator>().Controller = c;
        o.AddComponent<SphereCollider>().Radius = 1.3f;
    }

    /// <summary>A black ball lit only by its material's glow: red means the property reached the shader.</summary>
    static void Ball()
    {
        var o = SceneObject.Create("Glow Ball");
        o.Transform.Position = BallAt;
        var m = new Material(Color.Black);
        m.SetFloat(Material.Glow, 1f);
        m.SetColor(Material.GlowColor, Color.Red);
        MeshRenderer.Attach(o, MeshFactory.Sphere(0.35f), m);
        o.AddComponent<SphereCollider>().Radius = 0.35f;
    }

    /// <summary>A box that bobs and turns in an "Idle" loop.</summary>
    static void AnimatedBox()
    {
        var o = SceneObject.Create("Box");
        o.Transform.Position = BoxAt;
        MeshRenderer.Attach(o, MeshFactory.Box(0.5f), new Material(Color.FromHex("#E0E0E0")));
        o.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
        var bob = new AnimationClip("Bob");
        bob.Track("", Interpolation.Smooth)
            .MoveKey(0, BoxAt).MoveKey(1, BoxAt + new Vector3(0, 0.15f, 0)).MoveKey(2, BoxAt)
            .TurnKey(0, new Vector3(0, 0, 0)).TurnKey(1, new Vector3(0, 45, 0)).TurnKey(2, new Vector3(0, 90, 0));
        var c = new AnimatorController("Box");
        c.AddState("Idle", loop: true, clip: bob);
        o.AddComponent<Animator>().Controller = c;
    }

    /// <summary>
    /// A red glass pane in front of a blue one, both half clear, made in the wrong order on purpose:
    /// drawn back to front, red lies over blue where they overlap.
    /// </summary>
    static void Panes()
    {
        var near = SceneObject.Create("Near Pane");
        near.Transform.Position = NearPaneAt;
        MeshRenderer.Attach(near, MeshFactory.Box(new Vector3(0.4f, 0.4f, 0.01f)), new Material(new Color(1, 0, 0, 0.6f)) { Unlit = true });
        var far = SceneObject.Create("Far Pane");
        far.Transform.Position = FarPaneAt;
        MeshRenderer.Attach(far, MeshFactory.Box(new Vector3(0.9f, 0.9f, 0.01f)), new Material(new Color(0, 0, 1, 0.6f)) { Unlit = true });
    }

    /// <summary>A tile drawn by its own shader from a texture, a colour and a float of its material.</summary>
    static void Tile()
    {
        var o = SceneObject.Create("Tile");
        o.Transform.Position = TileAt;
        var m = new Material { Shader = TintShader };
        m.SetTexture("texture1", Texture.Solid(new Color(0, 1, 1)));
        m.SetColor("tint", new Color(1, 0.5f, 1));
        m.SetFloat("strength", 1f);
        MeshRenderer.Attach(o, MeshFactory.Box(new Vector3(0.5f, 0.5f, 0.01f)), m);
    }

    /// <summary>A camera looking at the cloud from the side, drawing into a picture the overlay shows.</summary>
    static Camera ViewCamera()
    {
        var o = SceneObject.Create("View Camera");
        o.Transform.Position = CloudAt + new Vector3(0, 1.5f, 3.5f);
        o.Transform.LookAt(CloudAt);
        var cam = o.AddComponent<Camera>();
        cam.Clear = CameraClear.Color;
        cam.Background = Color.FromHex("#402060");
        cam.Target = new RenderTarget(384, 216);
        cam.Depth = -1;
        return cam;
    }
}
