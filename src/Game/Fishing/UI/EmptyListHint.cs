/// <summary>Shows a hint while a list has nothing in it (no slot shown), and hides it as soon as it has.</summary>
public sealed class EmptyListHint : Component
{
    public Transform? list;
    public GameObject? hint;

    protected override void LateUpdate()
    {
        if (list == null || hint == null) return;
        bool empty = true;
        for (int i = 0; i < list.ChildCount; i++)
        {
            if (list.GetChild(i).GameObject.ActiveSelf)
            {
                empty = false;
                break;
            }
        }
        if (hint.ActiveSelf != empty) hint.SetActive(empty);
    }
}
