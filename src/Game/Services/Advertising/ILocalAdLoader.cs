/// <summary>A loader of the local service, answered by the service's frame tick.</summary>
internal interface ILocalAdLoader
{
    /// <summary>Answers every request that has come due by <paramref name="now"/> (unscaled seconds).</summary>
    void AnswerDue(float now);
}
