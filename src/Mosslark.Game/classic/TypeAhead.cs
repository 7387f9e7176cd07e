namespace Mosslark.Game.Classic;

/// <summary>
/// What the player typed while a guess was being checked and the next row was not open yet: the
/// letters, deletions and submits, in order, for the row that opens next. A fast typist starts the
/// next word the instant Enter is down, and none of it is lost.
/// </summary>
public sealed class TypeAhead
{
    private const char Delete = '\b';
    private const char Submit = '\n';

    private readonly Queue<char> moves = new();

    public int Count => moves.Count;

    public void Letter(string letter)
    {
        ArgumentNullException.ThrowIfNull(letter);
        if (letter.Length == 1)
        {
            moves.Enqueue(letter[0]);
        }
    }

    public void Back() => moves.Enqueue(Delete);

    public void Enter() => moves.Enqueue(Submit);

    public void Clear() => moves.Clear();

    /// <summary>Hands the moves to the board in order, for as long as <paramref name="open"/> says a row takes them.</summary>
    public void Replay(Func<bool> open, Action<string> letter, Action back, Action submit)
    {
        ArgumentNullException.ThrowIfNull(open);
        ArgumentNullException.ThrowIfNull(back);
        ArgumentNullException.ThrowIfNull(submit);
        ArgumentNullException.ThrowIfNull(letter);
        while (moves.Count > 0 && open())
        {
            switch (moves.Dequeue())
            {
                case Delete:
                    back();
                    break;
                case Submit:
                    submit();
                    break;
                case var c:
                    letter(c.ToString());
                    break;
            }
        }
    }
}
