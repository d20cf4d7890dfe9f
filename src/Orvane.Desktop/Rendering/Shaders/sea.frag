uniform sampler2D picture; // the distance to the shore, as a share of the reach
uniform vec4 area;         // least x and z, then the inverse of the size
uniform float reach;
uniform float time;
uniform vec3 sea;
uniform vec3 shallows;
uniform vec3 foam;

in vec3 fromEye;
in vec3 inShadowMap;
out vec4 result;

const vec2 WAVELET_CELL = vec2(3.4, 1.5);
const float TAU = 6.2831853;

// Near enough to the sine of a number of turns, and much cheaper.
float wave(float turns) {
  float ramp = abs(fract(turns) * 2.0 - 1.0);
  return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}

// Rows of cells, each with one glint that swells and fades in its own time.
float wavelets(vec2 place, float turns) {
  vec2 grid = place / WAVELET_CELL;
  grid.x += floor(grid.y) * 0.37 + wave(turns * 0.3 + floor(grid.y) * 0.21) * 0.1;
  vec3 chance = fract(floor(grid).xyx * vec3(0.1031, 0.1030, 0.0973));
  chance += dot(chance, chance.yxz + 33.33);
  chance = fract((chance.xxy + chance.yzz) * chance.zyx);
  vec2 offset = (fract(grid) - 0.5 - (chance.xy - 0.5) * vec2(0.4, 0.7)) * vec2(3.8, 9.0);
  return clamp((wave(turns * 1.2 + chance.z) * 0.75 + 0.2 - dot(offset, offset)) * 4.0, 0.0, 1.0);
}

void main() {
  vec2 place = fromEye.xz + eye.xz;
  float turns = time / TAU;
  float shore = texture(picture, (place - area.xy) * area.zw).r * reach;
  float ripple = wave(place.x * 0.13 + place.y * 0.07 + turns) + wave(place.y * 0.19 - place.x * 0.05 - turns * 0.7);

  float depth = smoothstep(0.8, reach - 0.6, shore + ripple * 0.25);
  vec3 water = mix(shallows, sea, depth);
  water = mix(water, mix(shallows, foam, 0.45), wavelets(place, turns) * 0.3 * min(shore * 0.3, 1.0));

  // A band of surf hugs the beach, and thin crests roll in to join it.
  float surf = clamp((0.62 + 0.16 * wave(turns * 1.5) + ripple * 0.09 - shore) * 14.0, 0.0, 1.0);
  float crest = abs(fract((shore + ripple * 0.14) * 0.55 + turns * 0.75) - 0.5);
  float crests = clamp((0.06 - crest) * 30.0, 0.0, 1.0) * clamp(1.0 - shore * 0.3, 0.0, 1.0);
  water = mix(water, foam, max(surf, crests));

  // Water keeps its own colours whatever the daylight, so that a sea of lava glows.
  result = vec4(water * mix(vec3(0.68, 0.76, 0.86), vec3(1.0), sunlit(inShadowMap)), 1.0);
}
