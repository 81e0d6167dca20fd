/*
 * Runs one endless coroutine from Start that writes each entry of _contents to the label in turn,
 * starting at _id.
 */
using System.Collections;
using Catwalk.Engine;
using Catwalk.Engine.Timing;
using Catwalk.Engine.Ui;

namespace Catwalk.Game.App.Effects;

/// <summary>A label that cycles through its texts at a fixed interval.</summary>
public class TextAnim : ViewComponent
{
    public string[] _contents = [];
    public float _timeInterval = 0.5f;
    public Label? _tmp;
    public int _id;

    protected override void Awake() => _tmp ??= GetComponent<Label>();

    protected override void Start() => StartCoroutine(Cycle());

    private IEnumerator Cycle()
    {
        while (true)
        {
            // An empty array skips the modulo by zero but still waits, so texts assigned later are
            // picked up.
            if (_contents.Length > 0)
            {
                if (_tmp != null) _tmp.Text = _contents[_id];
                _id = (_id + 1) % _contents.Length;
            }
            yield return new WaitForSeconds(_timeInterval);
        }
    }
}
