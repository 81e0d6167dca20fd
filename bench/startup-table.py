"""Medians with (min-max) of start-up runs, one line per run: label, first frame ms, wall s,
CPU s, peak MB. Each first frame is also divided by the "bare" run of its own round."""
import sys, statistics as st
rows = [l.split() for l in open(sys.argv[1])]
labels = list(dict.fromkeys(r[0] for r in rows))
col = lambda lab, i: [float(r[i]) for r in rows if r[0] == lab]
bare = col("bare", 1)
print(f"{'build':14} {'first frame ms':>22} {'x bare (rounds)':>18} {'CPU s':>16} {'peak MB':>14}")
for lab in labels:
    f, c, m = col(lab, 1), col(lab, 3), col(lab, 4)
    ratio = [a / b for a, b in zip(f, bare)]
    rng = lambda v, fmt: f"{fmt.format(st.median(v))} ({fmt.format(min(v))}-{fmt.format(max(v))})"
    print(f"{lab:14} {rng(f, '{:.0f}'):>22} {rng(ratio, '{:.2f}'):>18} {rng(c, '{:.2f}'):>16} {rng(m, '{:.0f}'):>14}")
