#!/usr/bin/env python3
"""Writes content/data/opponent_names.txt: about a thousand rival names for the ranking table.

One name per line and no line feed after the last one: the game reads commas and line feeds as
separators, so a trailing line feed would add a rival with an empty name. The output depends
only on this file (a fixed linear congruential generator), so running it again gives the same
names. Usage: python3 tools/generate_rival_names.py [count]
"""
import os
import sys

FIRST = """Aria Bella Chloe Daisy Eva Fiona Gigi Hana Ivy Jade Kiki Luna Mia Nina Olive Pia Quinn Rosa
Sara Tina Uma Vera Willa Xena Yuki Zoe Amber Bianca Coco Delia Elle Flora Greta Holly Iris Juno Kira
Lola Maya Nora Opal Penny Ruby Stella Tess Violet Wren Yara Zara Alba Bonnie Cleo Dina Esme Faye
Gwen Hazel Isla Jolie Kaia Lila Mila Noa Pearl Remi Sienna Tara Vivi Wanda""".split()
LAST = """Rose Star Bloom Belle Sky Moon Lace Silk Pearl Gold Berry Dawn Frost Glow Heart Jewel Kiss Lily
Mist Petal Rain Satin Snow Sparkle Sun Twirl Velvet Wish Honey Cherry""".split()
WORDS = """Glam Chic Style Vogue Muse Diva Pose Runway Sparkle Glitter Bow Bling Couture Charm Dazzle
Flair Icon Shine Sugar Candy Pixie Ribbon Tiara Blush""".split()


class Lcg:
    """A small fixed generator, so the names never change with the Python version."""

    def __init__(self, seed):
        self.state = seed

    def next(self, bound):
        self.state = (self.state * 1103515245 + 12345) % 2147483648
        return (self.state >> 8) % bound


def make_names(count):
    rng = Lcg(20240611)
    names, seen = [], set()
    while len(names) < count:
        first, last, word = FIRST[rng.next(len(FIRST))], LAST[rng.next(len(LAST))], WORDS[rng.next(len(WORDS))]
        style = rng.next(6)
        if style == 0:
            name = f"{first} {last}"
        elif style == 1:
            name = f"{first}{word}"
        elif style == 2:
            name = f"{first.lower()}_{word.lower()}"
        elif style == 3:
            name = f"{first}{rng.next(99) + 1}"
        elif style == 4:
            name = f"{word}{last}"
        else:
            name = f"{first}.{last}"
        if name not in seen:
            seen.add(name)
            names.append(name)
    return names


def main():
    count = int(sys.argv[1]) if len(sys.argv) > 1 else 1000
    path = os.path.join(os.path.dirname(os.path.abspath(__file__)), "..", "content", "data", "opponent_names.txt")
    with open(path, "w", encoding="utf-8", newline="\n") as f:
        f.write("\n".join(make_names(count)))
    print(f"wrote {count} names to {os.path.normpath(path)}")


if __name__ == "__main__":
    main()
