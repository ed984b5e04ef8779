namespace Tesk.PlatformServices;

public enum eWebviewControlType
{
    NO_CONTROLS = 0,
    CLOSE_BUTTON = 1,
    TOOLBAR = 2,
}

public sealed partial class WebView
{
    /// <summary>As a frame's width or height, this stands for the screen's.</summary>
    private const float WholeScreen = -1f;

    private static readonly string[] s_controlNames = ["NONE", "CLOSE_OPTION", "TOOLBAR_OPTION"];

    private Rect m_frame = new(0f, 0f, WholeScreen, WholeScreen);

    public bool CanHide
    {
        get;
        set
        {
            field = value;
            Call("setCanHide", value);
        }
    } = true;

    public bool CanBounce
    {
        get;
        set
        {
            field = value;
            Call("setCanBounce", value);
        }
    } = true;

    public eWebviewControlType ControlType
    {
        get;
        set
        {
            field = value;
            Call("setControlType", s_controlNames[(int)value]);
        }
    }

    public bool ShowSpinnerOnLoad
    {
        get;
        set
        {
            field = value;
            Call("setShowLoadingSpinner", value);
        }
    }

    public bool AutoShowOnLoadFinish
    {
        get;
        set
        {
            field = value;
            Call("setAutoShowWhenLoadComplete", value);
        }
    }

    public bool ScalesPageToFit
    {
        get;
        set
        {
            field = value;
            Call("setScalesPageToFit", value);
        }
    } = true;

    public Color BackgroundColor
    {
        get;
        set
        {
            field = value;
            Call("setBackgroundColor", value.R, value.G, value.B, value.A);
        }
    }

    /// <summary>In screen pixels, from the top left.</summary>
    public Rect Frame
    {
        get => m_frame;
        set
        {
            m_frame = Resolved(value);
            Native?.Platform.SetFrame(UniqueID, m_frame);
        }
    }

    private static Rect Resolved(Rect frame) => new(
        frame.X, frame.Y, frame.Width == WholeScreen ? Screen.Width : frame.Width, frame.Height == WholeScreen
            ? Screen.Height
            : frame.Height);

    private void SendProperties()
    {
        CanHide = CanHide;
        CanBounce = CanBounce;
        ControlType = ControlType;
        ShowSpinnerOnLoad = ShowSpinnerOnLoad;
        AutoShowOnLoadFinish = AutoShowOnLoadFinish;
        ScalesPageToFit = ScalesPageToFit;
        BackgroundColor = BackgroundColor;
    }
}
