/// <summary>Flies its camera along the showroom's rows, left to right, one row after another, looping.</summary>
public sealed class ShowroomTour : Component
{
    /// <summary>A row: its front depth, its width, and for each model its distance along the row and height.</summary>
    public sealed record Row(float Front, float Width, float[] Along, float[] Heights)
    {
        /// <summary>The height of the models near a point of the row, blended between neighbours.</summary>
        public float HeightAt(float along)
        {
            if (Along.Length == 0) return 1f;
            if (along <= Along[0]) return Heights[0];
            for (int i = 1; i < Along.Length; i++)
            {
                if (along <= Along[i]) return Mathf.Lerp(Heights[i - 1], Heights[i], (along - Along[i - 1]) / (Along[i] - Along[i - 1]));
            }
            return Heights[^1];
        }
    }

    private float travelled;

    public IReadOnlyList<Row> Rows = Array.Empty<Row>();

    /// <summary>Metres per second along a row.</summary>
    public float Speed = 3f;

    protected override void Start() => Place();

    protected override void Update()
    {
        travelled += Time.UnscaledDeltaTime * Speed;
        Place();
    }

    private void Place()
    {
        if (Rows.Count == 0) return;
        float total = 0f;
        for (int i = 0; i < Rows.Count; i++) total += Rows[i].Width;
        float along = travelled % total;
        int index = 0;
        while (index < Rows.Count - 1 && along > Rows[index].Width)
        {
            along -= Rows[index].Width;
            index++;
        }
        var row = Rows[index];
        // Stand back and up in proportion to the models in view, looking slightly down at them.
        float height = row.HeightAt(along);
        float back = MathF.Max(2.5f, height * 2.4f);
        var look = new Vector3(-along, height * 0.4f, row.Front - height * 0.5f);
        Transform.Position = look + new Vector3(back * 0.3f, back * 0.45f, back);
        Transform.LookAt(look);
    }
}
