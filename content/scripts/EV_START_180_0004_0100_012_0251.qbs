# The deep survey's tier 12 in field_004_100, begun at wave 251: to wave 260, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Reactor well again. Stay off the rollers' line."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 251: 5 enemy008a, 3 enemy009a, 2 enemy010a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy008a" "enemy009a" "enemy010a" 5 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 252: 6 enemy009a, 3 enemy010a, 3 enemy001a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy009a" "enemy010a" "enemy001a" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 253: 6 enemy010a, 3 enemy001a, 2 enemy002d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy010a" "enemy001a" "enemy002d" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 254: 6 enemy001a, 3 enemy002d, 2 enemy004b, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001a" "enemy002d" "enemy004b" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 255: 6 enemy002d, 3 enemy004b, 2 enemy004a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy004b" "enemy004a" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 256: 6 enemy004b, 3 enemy004a, 3 enemy008a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004b" "enemy004a" "enemy008a" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 257: 6 enemy004a, 3 enemy008a, 2 enemy009a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004a" "enemy008a" "enemy009a" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 258: 6 enemy008a, 3 enemy009a, 2 enemy010a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy008a" "enemy009a" "enemy010a" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 259: 6 enemy009a, 3 enemy010a, 2 enemy001a, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy009a" "enemy010a" "enemy001a" 6 3 2 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 260: 6 enemy010a, 3 enemy001a, 3 enemy002d, at most 5 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy010a" "enemy001a" "enemy002d" 6 3 3 5
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_006_100"
