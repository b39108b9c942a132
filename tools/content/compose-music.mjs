// Writes the game's music loops from music.json as standard MIDI files, one per tune, with midi-writer-js.
//
// Usage: node compose-music.mjs --songs <music.json> --out <folder> [--passes n]
//
// With --passes n the file plays the tune n times over; the renderer keeps the second pass, which begins with the
// ringing-out of the first, so the loop joins without a gap or a cut-off tail.
//
// A tune has a tempo, a number of bars of "beats" beats each, and tracks. A track names its General MIDI program
// (0-based; ignored on channel 10, the drums), its MIDI channel (1-16), a default velocity (1-100) and a voice:
//   voice := item*, with "|" between bars: every bar must add up to exactly "beats" beats, so a slip shows at once
//   item  := note | "|" | "[" item* "]*" count
//   note  := pitches "/" beats ("@" velocity)?    pitches := "r" (a rest) | pitch ("+" pitch)*
//   pitch := a note name such as C4, F#5 or Bb3 (C4 is middle C), or a MIDI number (drums: 36 kick, 42 hat, ...)
// The whole voice must last the tune's length, so every track of a tune loops on the same beat.

import { readFileSync, writeFileSync, mkdirSync } from "node:fs";
import { join } from "node:path";
import MidiWriter from "midi-writer-js";

const TICKS_PER_BEAT = 128;

function parseArgs(argv) {
  const args = {};
  for (let i = 2; i < argv.length; i += 2) {
    if (!argv[i].startsWith("--") || i + 1 >= argv.length) throw new Error(`bad argument ${argv[i]}`);
    args[argv[i].slice(2)] = argv[i + 1];
  }
  for (const need of ["songs", "out"]) if (!args[need]) throw new Error(`missing --${need}`);
  return args;
}

/** Expands "[ ... ]*n" groups, innermost first. */
function expand(text) {
  const group = /\[([^[\]]*)\]\*(\d+)/;
  let out = text;
  for (let m = group.exec(out); m; m = group.exec(out)) {
    out = out.slice(0, m.index) + Array(Number(m[2])).fill(m[1]).join(" ") + out.slice(m.index + m[0].length);
  }
  if (/[[\]]/.test(out)) throw new Error(`unbalanced group in: ${text}`);
  return out;
}

function parsePitch(text) {
  if (/^\d+$/.test(text)) return Number(text);
  if (!/^[A-G](#|b)?-?\d$/.test(text)) throw new Error(`bad pitch ${text}`);
  return text;
}

/** The notes of a voice as {pitches, start, length, velocity} in beats; checks every bar's length. */
export function parseVoice(voice, beatsPerBar, bars, defaultVelocity, where) {
  const notes = [];
  let time = 0;
  // Groups may span bars ("[ ... | ]*4"); an empty piece after the last bar line is no bar.
  const barTexts = expand(voice).split("|").filter((b) => b.trim().length > 0);
  if (barTexts.length !== bars) throw new Error(`${where}: ${barTexts.length} bars, the tune has ${bars}`);
  barTexts.forEach((barText, i) => {
    let inBar = 0;
    for (const token of barText.trim().split(/\s+/)) {
      const m = /^([^/@]+)\/([\d.]+)(?:@(\d+))?$/.exec(token);
      if (!m) throw new Error(`${where}, bar ${i + 1}: bad note ${token}`);
      const length = Number(m[2]);
      if (m[1] !== "r") {
        notes.push({
          pitches: m[1].split("+").map(parsePitch),
          start: time + inBar,
          length,
          velocity: m[3] ? Number(m[3]) : defaultVelocity,
        });
      }
      inBar += length;
    }
    if (Math.abs(inBar - beatsPerBar) > 1e-9) throw new Error(`${where}, bar ${i + 1}: ${inBar} beats, not ${beatsPerBar}`);
    time += beatsPerBar;
  });
  return notes;
}

function buildTune(name, tune, passes) {
  const tracks = [];
  const tempo = new MidiWriter.Track();
  tempo.addTrackName(name);
  tempo.setTempo(tune.tempo);
  tempo.setTimeSignature(tune.beats, 4);
  tracks.push(tempo);

  for (const t of tune.tracks) {
    const track = new MidiWriter.Track();
    track.addTrackName(t.name);
    if (t.channel !== 10) track.addEvent(new MidiWriter.ProgramChangeEvent({ instrument: t.program, channel: t.channel - 1 }));
    if (t.volume !== undefined) track.addEvent(new MidiWriter.ControllerChangeEvent({ controllerNumber: 7, controllerValue: t.volume, channel: t.channel }));
    if (t.pan !== undefined) track.addEvent(new MidiWriter.ControllerChangeEvent({ controllerNumber: 10, controllerValue: t.pan, channel: t.channel }));
    const notes = parseVoice(t.voice, tune.beats, tune.bars, t.velocity, `${name}/${t.name}`);
    for (let pass = 0; pass < passes; pass++) {
      for (const n of notes) {
        // Notes are held a little short of their length, so repeated pitches are struck again.
        const ticks = Math.max(1, Math.round(n.length * TICKS_PER_BEAT * (t.legato ?? 0.92)));
        track.addEvent(new MidiWriter.NoteEvent({
          pitch: n.pitches,
          duration: `T${ticks}`,
          startTick: Math.round((n.start + pass * tune.bars * tune.beats) * TICKS_PER_BEAT),
          velocity: n.velocity,
          channel: t.channel,
        }));
      }
    }
    tracks.push(track);
  }
  return new MidiWriter.Writer(tracks).buildFile();
}

function main() {
  const args = parseArgs(process.argv);
  const songs = JSON.parse(readFileSync(args.songs, "utf8"));
  const passes = Number(args.passes ?? 1);
  if (!Number.isInteger(passes) || passes < 1) throw new Error(`bad --passes ${args.passes}`);
  mkdirSync(args.out, { recursive: true });
  for (const [name, tune] of Object.entries(songs)) {
    if (name.startsWith("$")) continue;
    if (!/^[a-z0-9_]+$/.test(name)) throw new Error(`bad tune name ${name}`);
    writeFileSync(join(args.out, `${name}.mid`), buildTune(name, tune, passes));
    const seconds = (tune.bars * tune.beats * 60) / tune.tempo;
    // The length in seconds is what the renderer cuts the loop to.
    console.log(`${name} ${seconds}`);
  }
}

main();
