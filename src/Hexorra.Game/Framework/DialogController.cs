using Hexorra.Platform;

namespace Hexorra.Framework;

/// <summary>
/// Makes dialogs from the scene's templates by type, decides what becomes of the dialog in front when another one
/// opens, and keeps the open dialogs in a stack, bringing back the one underneath when the front one closes.
/// </summary>
public sealed class DialogController : Component
{
    public static DialogController instance { get => Instance<DialogController>.Value!; set => Instance<DialogController>.Value = value; }

    public Dialog? current;
    public Template?[] baseDialogs = new Template?[Enum.GetValues<DialogType>().Length];
    public Action? onDialogsOpened;
    public Action? onDialogsClosed;
    public readonly Stack<Dialog> dialogs = new();

    protected override void Awake() => instance = this;

    /// <summary>A new, not yet visible copy of the dialog of that type, at the top of the scene.</summary>
    public Dialog GetDialog(DialogType type)
    {
        int slot = (int)type;
        var template = slot >= 0 && slot < baseDialogs.Length ? baseDialogs[slot] : null;
        if (template == null) throw new InvalidOperationException("No dialog template for " + type);
        var node = template.Instantiate(null);
        var dialog = node.GetComponent<Dialog>()
                     ?? throw new InvalidOperationException("Template " + template.name + " carries no dialog");
        dialog.dialogType = type;
        node.transform.position = transform.position;
        node.transform.localRotation = transform.worldRotation;
        node.SetActive(false);
        return dialog;
    }

    public void ShowDialog(int type) => ShowDialog(GetDialog((DialogType)type), DialogShow.DONT_SHOW_IF_OTHERS_SHOWING);

    public void ShowDialog(DialogType type, DialogShow option) => ShowDialog(GetDialog(type), option);

    public void ShowDialog(Dialog dialog, DialogShow option)
    {
        bool push = true;
        if (current != null)
        {
            switch (option)
            {
                case DialogShow.STACK: current.Hide(); break;
                case DialogShow.REPLACE_CURRENT: current.Close(); break;
                case DialogShow.DONT_SHOW_IF_OTHERS_SHOWING: Node.Destroy(dialog.gameObject); return;
            }
        }
        current = dialog;
        if (option == DialogShow.SHOW_PREVIOUS) push = false;
        if (push)
        {
            dialog.onDialogOpened += OnOneDialogOpened;
            dialog.onDialogClosed += OnOneDialogClosed;
            dialogs.Push(dialog);
        }
        current.Show();
        onDialogsOpened?.Invoke();
    }

    public void ShowYesNoDialog(string title, string content, Action? onYesListener, Action? onNoListenter, DialogShow option)
    {
        var dialog = (YesNoDialog)GetDialog(DialogType.YesNo);
        Dialog.SetText(dialog.title, title);
        Dialog.SetText(dialog.message, content);
        dialog.onYesClick = onYesListener;
        dialog.onNoClick = onNoListenter;
        ShowDialog(dialog, option);
    }

    public void ShowOkDialog(string title, string content, Action? onOkListener, DialogShow option)
    {
        var dialog = (OkDialog)GetDialog(DialogType.Ok);
        Dialog.SetText(dialog.title, title);
        Dialog.SetText(dialog.message, content);
        dialog.onOkClick = onOkListener;
        ShowDialog(dialog, option);
    }

    public void CloseCurrentDialog() => current?.Close();

    /// <summary>Closes the dialog in front if it is of that type; the level-complete dialog is never closed this way.</summary>
    public void CloseDialog(DialogType type)
    {
        if (current != null && current.dialogType != DialogType.Complete && current.dialogType == type) current.Close();
    }

    public bool IsDialogShowing() => current != null;
    public bool IsDialogShowing(DialogType type) => current != null && current.dialogType == type;

    public void OnOneDialogOpened(Dialog dialog) { }

    public void OnOneDialogClosed(Dialog dialog)
    {
        if (dialog != current)
        {
            // A dialog closed while another was in front (replaced, or left under one shown over it):
            // its entry goes, so it is never brought back.
            Drop(dialog);
            return;
        }
        current = null;
        if (dialogs.Count > 0 && dialogs.Peek() == dialog) dialogs.Pop();
        else Drop(dialog);
        // Entries still closing underneath are as good as gone.
        while (dialogs.Count > 0 && dialogs.Peek().IsClosing) dialogs.Pop();
        if (dialogs.Count == 0) onDialogsClosed?.Invoke();
        else ShowDialog(dialogs.Peek(), DialogShow.SHOW_PREVIOUS);
    }

    void Drop(Dialog dialog)
    {
        if (!dialogs.Contains(dialog)) return;
        var kept = dialogs.Where(d => d != dialog).Reverse().ToArray();
        dialogs.Clear();
        foreach (var d in kept) dialogs.Push(d);
    }

    /// <summary>The controller of the running scene, if it has one.</summary>
    public static DialogController? Live => instance.IsLive() ? instance : null;
}
