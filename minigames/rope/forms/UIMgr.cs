/*
 * Finds the forms by id among its children and takes them through their hooks. Open initialises a
 * form the first time, activates it and calls OnOpen; Close deactivates it before OnClose.
 */
namespace Rope;

/// <summary>Each is also the name of the form's object under the <see cref="UIMgr"/>.</summary>
public enum UIFormID
{
    GameForm,
    SuccessForm,
    FailureForm,
    LevelForm,
}

/// <summary>Opens and closes the forms.</summary>
public sealed class UIMgr : Component
{
    public Camera uiCamera = null!;

    private readonly Dictionary<UIFormID, FormBase> _formDic = [];

    public static UIMgr Instance { get; private set; } = null!;

    public void Open(UIFormID id)
    {
        FormBase form = GetForm(id);
        if (!form.hadInit)
        {
            // Marked before the call, so that opening the same form from within OnInit wouldn't
            // initialise it again.
            form.hadInit = true;
            form.OnInit();
        }

        form.Object.SetActive(true);
        form.OnOpen();
    }

    public void Close(UIFormID id)
    {
        FormBase form = GetForm(id);
        form.Object.SetActive(false);
        form.OnClose();
    }

    /// <summary>
    /// Looks a form up once and then keeps it. This doesn't open the form, so its OnInit may not
    /// have run.
    /// </summary>
    public FormBase GetForm(UIFormID id) =>
        _formDic.TryGetValue(id, out FormBase? form) ? form : _formDic[id] = Transform.Require(id.ToString()).Require<FormBase>();

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy() => Instance = Instance == this ? null! : Instance;
}
